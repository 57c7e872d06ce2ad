using Skyhaul.Platform.Animation;

namespace Skyhaul.Game.Utils;

/// <summary>Hashed names of the common animation states, so callers skip hashing a string per call.</summary>
public static class AnimIds
{
    public static readonly int SHOW = Animator.StringToHash("Show");
    public static readonly int HIDE = Animator.StringToHash("Hide");
    public static readonly int TRIGGER = Animator.StringToHash("Trigger");
    public static readonly int IDLE = Animator.StringToHash("Idle");
}

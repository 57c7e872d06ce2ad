using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

public sealed partial class UIAnimationSequence
{
    /// <summary>One entry of the show: the designer's calls and the seconds to wait before them.</summary>
    public sealed class AnimationData
    {
        public UiEvent action = new();

        public float delay;
    }
}

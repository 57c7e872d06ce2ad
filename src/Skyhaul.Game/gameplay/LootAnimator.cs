using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>Drives the "Catching" flag of a loot's animation.</summary>
public sealed class LootAnimator : MonoBehaviour
{
    private static readonly int CatchingId = Animator.StringToHash("Catching");

    public Animator? Animator { get; set; }

    public void SetCatching(bool isCatching) => Animator?.SetBool(CatchingId, isCatching);
}

namespace Skyhaul.Platform;

/// <summary>The phases of one frame, in the order <see cref="GameHost.Step"/> runs them.</summary>
public enum FramePhase
{
    Input,
    Physics,
    Start,
    Tick,
    Update,
    Tweens,
    Continuations,
    LateUpdate,
    Render,
    EndOfFrame,
    Destroy,
}

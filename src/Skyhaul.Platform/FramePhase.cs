namespace Skyhaul.Platform;

/// <summary>The phases of one frame, in the order <see cref="GameHost.Step"/> runs them (written out there).</summary>
public enum FramePhase
{
    /// <summary>Frame time advanced, raw input latched.</summary>
    Input,

    /// <summary>Canvases laid out for this frame's pointers (headless hosts; a host that draws uses its last drawn layout).</summary>
    UiLayout,

    /// <summary>Pointer and key events to the UI, then the stick and the move axes.</summary>
    UiEvents,

    /// <summary>Bodies moved, trigger and collision callbacks run.</summary>
    Physics,

    /// <summary>Scene and template loads requested before this frame; a loaded scene starts in the phases that follow.</summary>
    SceneLoads,

    /// <summary>Start of behaviours enabled since the last frame.</summary>
    Start,

    /// <summary>Ticked services, in binding order.</summary>
    Tick,

    Update,

    Tweens,

    /// <summary>Async continuations and timed sequences due this frame.</summary>
    Continuations,

    LateUpdate,

    /// <summary>Canvases laid out for drawing and the next frame's pointers (only when the host has a renderer).</summary>
    UiRelayout,

    /// <summary>The front end draws; it reads and starts nothing.</summary>
    Render,

    /// <summary>End-of-frame continuations.</summary>
    EndOfFrame,

    /// <summary>Deferred and delayed destroys.</summary>
    Destroy,
}

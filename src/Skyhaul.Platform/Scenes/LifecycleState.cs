namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Where a component is in its life (<see cref="Component.LifecycleState"/>). The transitions, and the callback each runs:
/// <code>
/// Building  --its construction scope completes, object inactive--> Dormant
/// Building  --its construction scope completes, object active----> Awake (Awake), then Enabled (OnEnable) if switched on
/// Dormant   --its object is active for the first time------------> Awake (Awake), then Enabled (OnEnable) if switched on
/// Awake     --switched on while its object is active------------> Enabled  (OnEnable)
/// Enabled   --the next Start phase-------------------------------> Started  (Start)
/// Enabled   --switched off, or its object hidden-----------------> Awake    (OnDisable)
/// Started   --switched off, or its object hidden-----------------> Disabled (OnDisable)
/// Disabled  --switched on while its object is active------------> Started  (OnEnable; Start never runs twice)
/// any       --destroyed (Destroy phase, scene unload)------------> Destroyed (OnDisable if live, OnDestroy if awake)
/// </code>
/// A plain <see cref="Component"/> has no switch: it goes from Awake straight to Destroyed. A <see cref="Behaviour"/>
/// without Start (a renderer, a collider) stays Enabled while it is live. A destroy request is not a state: the
/// component is marked (<see cref="SceneObject.IsDestroyPending"/>) and keeps running until the frame's Destroy phase.
/// </summary>
public enum LifecycleState
{
    /// <summary>Added while a scene or template copy is being built; Awake waits until the build completes.</summary>
    Building,

    /// <summary>Built while its object is inactive; Awake waits until the object is first active.</summary>
    Dormant,

    /// <summary>Awake has run; not live (switched off, or its object is inactive), and never started.</summary>
    Awake,

    /// <summary>Live: OnEnable has run; Start runs at the next Start phase.</summary>
    Enabled,

    /// <summary>Live and started: Update and LateUpdate run every frame.</summary>
    Started,

    /// <summary>Started once, then OnDisable ran; switching it back on returns it to Started.</summary>
    Disabled,

    /// <summary>Gone: OnDestroy has run (if Awake had), and the component no longer exists.</summary>
    Destroyed,
}

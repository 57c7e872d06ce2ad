using System.Collections;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// A scripted component. Override the callbacks you need; the host calls Start, Update and LateUpdate only on types
/// that override them. The callbacks, in the order a component meets them (the phases are those of
/// <see cref="GameHost.Step"/>; the states, <see cref="LifecycleState"/>):
/// <list type="table">
/// <item><term>Construct</term><description>For components of a scene or template copy built with a container:
/// the container's injection, before any Awake of that scene or copy.</description></item>
/// <item><term>Awake</term><description>Once, when the component first exists on an active object: at once in
/// AddComponent, when the scene or template copy being built is complete (every part built, placed and injected),
/// or when its object is first shown. It runs where that happens, not in a phase of its own.</description></item>
/// <item><term>OnEnable</term><description>Right after Awake if switched on, and again each time the component
/// becomes live (switched on, its object shown).</description></item>
/// <item><term>Start</term><description>Once, in the next Start phase after it became live, before its first
/// Update: the following frame's, or for a scene being loaded the same frame's (the loads come just before the
/// starts). A behaviour made live by a Start waits for the next frame's Start phase.</description></item>
/// <item><term>OnTriggerEnter, OnTriggerExit, OnCollisionEnter</term><description>In the Physics phase.</description></item>
/// <item><term>Update</term><description>Every frame while live, in the Update phase, in the order behaviours
/// became live.</description></item>
/// <item><term>Timed sequences (StartCoroutine)</term><description>The first step inside the call, later steps in
/// the Continuations phase; they stop when the object is hidden or the component destroyed.</description></item>
/// <item><term>LateUpdate</term><description>Every frame while live, in the LateUpdate phase (cameras follow
/// here).</description></item>
/// <item><term>OnDisable</term><description>When it stops being live: switched off, its object hidden, or just
/// ahead of OnDestroy.</description></item>
/// <item><term>OnDestroy</term><description>In the Destroy phase of the frame Destroy was called in (or once its
/// delay has passed), or at once when its scene is unloaded or its host disposed; only if Awake ran.</description></item>
/// <item><term>OnApplicationPause</term><description>When the front end pauses or resumes the application,
/// between frames.</description></item>
/// </list>
/// A callback that throws is logged and the frame goes on.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    private BehaviourCallbacks? _callbacks;

    internal BehaviourCallbacks Callbacks => _callbacks ??= GameObject.Host.Types.Callbacks(GetType());

    /// <summary>True once Start has run (Started, or Disabled after it).</summary>
    internal bool HasStarted => LifecycleState is LifecycleState.Started or LifecycleState.Disabled;

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>Starts a timed sequence owned by this component; it stops when the object is disabled or destroyed.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => GameObject.Host.Sequences.Start(this, routine);

    /// <summary>Starts a sequence by the name of a parameterless method of this component that returns IEnumerator.</summary>
    public Sequence? StartCoroutine(string methodName) => GameObject.Host.Sequences.Start(this, methodName);

    /// <summary>Starts a sequence by the name of a one-parameter method of this component that returns IEnumerator.</summary>
    public Sequence? StartCoroutine(string methodName, object? value) => GameObject.Host.Sequences.Start(this, methodName, value);

    /// <summary>
    /// Starts a sequence by name like <see cref="StartCoroutine(string)"/>, in <paramref name="previous"/> (a
    /// sequence this component started before, whose handle the caller gives up) once that one has ended, so a
    /// timer restarted again and again needs no new sequence. A previous one still running goes on beside the new one.
    /// </summary>
    public Sequence? RestartCoroutine(Sequence? previous, string methodName) =>
        GameObject.Host.Sequences.Restart(previous, this, methodName);

    /// <summary>The same for a one-parameter method; a value of the parameter's own type is passed without boxing.</summary>
    public Sequence? RestartCoroutine<T>(Sequence? previous, string methodName, T value) =>
        GameObject.Host.Sequences.Restart(previous, this, methodName, value);

    public void StopCoroutine(Sequence? sequence)
    {
        if (sequence is not null)
        {
            GameObject.Host.Sequences.Stop(sequence);
        }
    }

    public void StopCoroutine(string methodName) => GameObject.Host.Sequences.Stop(this, methodName);

    public void StopAllCoroutines() => GameObject.Host.Sequences.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    internal void InvokeStart()
    {
        LifecycleState = LifecycleState.Started;
        Start();
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal override void OnAwakeInternal() => Awake();

    internal override void OnBecameEnabled()
    {
        var host = GameObject.Host;
        host.Behaviours.OnEnabled(this);
        OnEnable();
    }

    internal override void OnBecameDisabled()
    {
        var host = GameObject.Host;
        host.Behaviours.OnDisabled(this);
        if (!GameObject.ActiveInHierarchy || IsDestroyPending)
        {
            host.Sequences.StopAll(this);
        }

        OnDisable();
    }

    internal override void OnDestroyInternal()
    {
        GameObject.Host.Sequences.StopAll(this);
        OnDestroy();
    }

    internal override void OnApplicationPauseInternal(bool paused) => OnApplicationPause(paused);
}

using System.Collections;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Platform.Scenes;

/// <summary>
/// A scripted component. Override the callbacks you need; the host calls Update and LateUpdate only
/// on types that override them.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    private BehaviourCallbacks? _callbacks;

    internal BehaviourCallbacks Callbacks => _callbacks ??= BehaviourCallbacks.For(GetType());

    /// <summary>True once Start has run.</summary>
    internal bool HasStarted { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>Starts a timed sequence owned by this component; it stops when the object is disabled or destroyed.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => GameHost.Require().Sequences.Start(this, routine);

    /// <summary>Starts a sequence by the name of a parameterless method of this component that returns IEnumerator.</summary>
    public Sequence? StartCoroutine(string methodName) => GameHost.Require().Sequences.Start(this, methodName);

    /// <summary>Starts a sequence by the name of a one-parameter method of this component that returns IEnumerator.</summary>
    public Sequence? StartCoroutine(string methodName, object? value) => GameHost.Require().Sequences.Start(this, methodName, value);

    /// <summary>
    /// Starts a sequence by name like <see cref="StartCoroutine(string)"/>, in <paramref name="previous"/> (a
    /// sequence this component started before, whose handle the caller gives up) once that one has ended, so a
    /// timer restarted again and again needs no new sequence. A previous one still running goes on beside the new one.
    /// </summary>
    public Sequence? RestartCoroutine(Sequence? previous, string methodName) =>
        GameHost.Require().Sequences.Restart(previous, this, methodName);

    /// <summary>The same for a one-parameter method; a value of the parameter's own type is passed without boxing.</summary>
    public Sequence? RestartCoroutine<T>(Sequence? previous, string methodName, T value) =>
        GameHost.Require().Sequences.Restart(previous, this, methodName, value);

    public void StopCoroutine(Sequence? sequence)
    {
        if (sequence is not null)
        {
            GameHost.Current?.Sequences.Stop(sequence);
        }
    }

    public void StopCoroutine(string methodName) => GameHost.Current?.Sequences.Stop(this, methodName);

    public void StopAllCoroutines() => GameHost.Current?.Sequences.StopAll(this);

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
        HasStarted = true;
        Start();
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal override void OnAwakeInternal() => Awake();

    internal override void OnBecameEnabled()
    {
        var host = GameHost.Require();
        host.Behaviours.OnEnabled(this);
        OnEnable();
    }

    internal override void OnBecameDisabled()
    {
        var host = GameHost.Require();
        host.Behaviours.OnDisabled(this);
        if (!GameObject.ActiveInHierarchy || IsDestroyPending)
        {
            host.Sequences.StopAll(this);
        }

        OnDisable();
    }

    internal override void OnDestroyInternal()
    {
        GameHost.Current?.Sequences.StopAll(this);
        OnDestroy();
    }

    internal override void OnApplicationPauseInternal(bool paused) => OnApplicationPause(paused);
}

using System.Numerics;
using System.Text;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Animation;

/// <summary>
/// An animation state machine: bool and trigger parameters by name or by hash, designer-made states with their
/// motion, and transitions between them. Each frame it takes at most one transition (those from any state first,
/// then the current state's, each in the order added) and then poses its object for the current state.
/// </summary>
public class Animator : MonoBehaviour
{
    private readonly Dictionary<int, bool> _bools = new();
    private readonly HashSet<int> _triggers = new();
    private readonly Dictionary<int, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private AnimatorState? _defaultState;
    private bool _animatesPosition;
    private bool _animatesScale;
    private bool _animatesRotation;
    private bool _hasRestPose;
    private Vector3 _restPosition;
    private Vector3 _restScale;
    private Quaternion _restRotation;

    /// <summary>Hash of the state being played (0 until a state is played).</summary>
    public int CurrentStateHash { get; private set; }

    /// <summary>The state being played, when it is one of this animator's states.</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds of game time since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>The state played first; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set => _defaultState = value;
    }

    /// <summary>A stable id for a state or parameter name (CRC-32 of its UTF-8 bytes).</summary>
    public static int StringToHash(string name)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return unchecked((int)~crc);
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => _bools[id] = value;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => _bools.TryGetValue(id, out var v) && v;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    /// <summary>Whether a trigger is set and not yet consumed by a transition.</summary>
    public bool IsTriggerSet(int id) => _triggers.Contains(id);

    /// <summary>Consumes a set trigger; returns whether it was set.</summary>
    public bool ConsumeTrigger(int id) => _triggers.Remove(id);

    /// <summary>Adds a state; names are unique. The first state added becomes the default.</summary>
    public AnimatorState AddState(string name, StateMotion motion = default)
    {
        var state = new AnimatorState(name, motion);
        if (!_states.TryAdd(state.Hash, state))
        {
            throw new ArgumentException("The animator already has a state named " + name + ".", nameof(name));
        }

        _defaultState ??= state;
        _animatesPosition |= motion.MovesPosition;
        _animatesScale |= motion.MovesScale;
        _animatesRotation |= motion.MovesRotation;
        return state;
    }

    /// <summary>A transition tried from whatever state plays (never into the state it would leave).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => FindState(StringToHash(name));

    public AnimatorState? FindState(int hash) => _states.GetValueOrDefault(hash);

    public bool IsInState(string name) => CurrentStateHash == StringToHash(name);

    public void Play(string stateName) => Play(StringToHash(stateName));

    /// <summary>Switches to a state at once, from its start, also when it is already playing.</summary>
    public void Play(int stateHash)
    {
        CurrentStateHash = stateHash;
        CurrentState = FindState(stateHash);
        StateTime = 0f;
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void Step(float deltaTime)
    {
        if (CurrentState is null && CurrentStateHash == 0 && _defaultState is not null)
        {
            Play(_defaultState.Hash);
        }

        if (CurrentState is null)
        {
            return;
        }

        StateTime += deltaTime;
        _ = TryTransitions(_anyStateTransitions, fromAnyState: true) ||
            TryTransitions(CurrentState.Transitions, fromAnyState: false);
        Pose();
    }

    private bool TryTransitions(IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (fromAnyState && transition.Destination == CurrentState)
            {
                continue;
            }

            if (!Holds(transition))
            {
                continue;
            }

            var conditions = transition.Conditions;
            for (var c = 0; c < conditions.Count; c++)
            {
                if (conditions[c].Mode == AnimatorConditionMode.Trigger)
                {
                    _triggers.Remove(conditions[c].ParameterHash);
                }
            }

            Play(transition.Destination.Hash);
            return true;
        }

        return false;
    }

    private bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        if (conditions.Count == 0 && transition.ExitTime is null)
        {
            return false;
        }

        if (transition.ExitTime is { } exit && StateTime < exit)
        {
            return false;
        }

        for (var c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => GetBool(condition.ParameterHash),
                AnimatorConditionMode.IfNot => !GetBool(condition.ParameterHash),
                _ => _triggers.Contains(condition.ParameterHash),
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Pose()
    {
        if (!_animatesPosition && !_animatesScale && !_animatesRotation)
        {
            return;
        }

        var t = Transform;
        if (!_hasRestPose)
        {
            // The rest pose is the one the object has when the animator first poses it, after its build is done.
            _hasRestPose = true;
            _restPosition = t.LocalPosition;
            _restScale = t.LocalScale;
            _restRotation = t.LocalRotation;
        }

        var motion = CurrentState!.Motion;
        if (_animatesPosition)
        {
            t.LocalPosition = _restPosition + (motion.MovesPosition ? motion.PositionOffset(StateTime) : Vector3.Zero);
        }

        if (_animatesScale)
        {
            t.LocalScale = _restScale * (motion.MovesScale ? motion.ScaleFactor(StateTime) : 1f);
        }

        if (_animatesRotation)
        {
            t.LocalRotation = motion.MovesRotation ? _restRotation * motion.Rotation(StateTime) : _restRotation;
        }
    }
}

namespace Skyhaul.Platform.Animation;

/// <summary>
/// A way out of a state: taken when every condition holds and, with an exit time, once the state has played that
/// many seconds. A transition with neither condition nor exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Seconds in the state before the transition may be taken; null for none.</summary>
    public float? ExitTime { get; set; }

    public AnimatorTransition When(string parameter, bool value) =>
        AddCondition(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot,
            Animator.StringToHash(parameter)));

    public AnimatorTransition OnTrigger(string trigger) =>
        AddCondition(new AnimatorCondition(AnimatorConditionMode.Trigger, Animator.StringToHash(trigger)));

    public AnimatorTransition AfterSeconds(float seconds)
    {
        ExitTime = seconds;
        return this;
    }

    public AnimatorTransition AddCondition(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}

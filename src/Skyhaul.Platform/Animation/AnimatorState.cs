namespace Skyhaul.Platform.Animation;

/// <summary>A named state of an animator: the motion it plays and the transitions out of it, tried in order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, StateMotion motion)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Motion = motion;
    }

    public string Name { get; }

    public int Hash { get; }

    public StateMotion Motion { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }
}

namespace Skyhaul.Platform.Sequences;

/// <summary>Yielded from a sequence: resume in the first frame, from the next one on, in which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}

namespace Skyhaul.Platform.Injection;

/// <summary>A wiring mistake: a missing or ambiguous binding, a constructor cycle, a type the container cannot make.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }
}

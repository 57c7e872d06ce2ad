using System.Reflection;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// What the container needs to know about a type, found once by reflection: the constructor it calls
/// and the Construct methods it runs, base class first.
/// </summary>
internal sealed class InjectableType
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal InjectableType(Type type)
    {
        Type = type;
        Constructor = PickConstructor(type);
        ConstructorParameters = Constructor?.GetParameters() ?? Array.Empty<ParameterInfo>();
        ConstructMethods = FindConstructMethods(type, out var error);
        ConstructError = error;
    }

    public Type Type { get; }

    /// <summary>The public constructor with the most parameters, or null when there is none.</summary>
    public ConstructorInfo? Constructor { get; }

    public ParameterInfo[] ConstructorParameters { get; }

    /// <summary>Construct methods from the base class down; an override is run once, through its base.</summary>
    public MethodInfo[] ConstructMethods { get; }

    /// <summary>Set when a class declares Construct more than once, which would leave the order to chance.</summary>
    public string? ConstructError { get; }

    public bool HasConstruct => ConstructMethods.Length > 0 || ConstructError is not null;


    private static ConstructorInfo? PickConstructor(Type type)
    {
        ConstructorInfo? best = null;
        var bestCount = -1;
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public))
        {
            var count = constructor.GetParameters().Length;
            if (count > bestCount)
            {
                best = constructor;
                bestCount = count;
            }
        }

        return best;
    }

    private static MethodInfo[] FindConstructMethods(Type type, out string? error)
    {
        error = null;
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? declared = null;
            foreach (var method in t.GetMethods(DeclaredInstance))
            {
                if (method.Name != "Construct" || method.IsGenericMethodDefinition || IsOverride(method))
                {
                    continue;
                }

                if (declared is not null)
                {
                    error = t.Name + " declares more than one Construct method; keep one so the injection order is plain.";
                    break;
                }

                declared = method;
            }

            if (declared is not null)
            {
                found.Add(declared);
            }
        }

        found.Reverse();
        return found.ToArray();
    }

    // Invoking the base's virtual method already dispatches to the override.
    private static bool IsOverride(MethodInfo method) => method.GetBaseDefinition().DeclaringType != method.DeclaringType;
}

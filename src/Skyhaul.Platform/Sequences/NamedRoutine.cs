using System.Collections;
using System.Reflection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Sequences;

/// <summary>
/// A component's method that returns IEnumerator, found by name and bound to a delegate (each host keeps the ones it
/// found, per type and name), so starting it again costs a call rather than a reflection invoke with its argument
/// array and boxing.
/// </summary>
internal sealed class NamedRoutine
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Func<MonoBehaviour, IEnumerator?>? _plain;
    private readonly Func<MonoBehaviour, object?, IEnumerator?>? _boxed;

    // A Func<MonoBehaviour, parameter type, IEnumerator?>, for starts that pass the argument unboxed.
    private readonly Delegate? _typed;

    private NamedRoutine(MethodInfo method)
    {
        Method = method;
        var parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        if (ParameterType is null)
        {
            _plain = Bind(nameof(BindPlain), method, method.DeclaringType!) as Func<MonoBehaviour, IEnumerator?>;
        }
        else
        {
            _boxed = Bind(nameof(BindBoxed), method, method.DeclaringType!, ParameterType) as Func<MonoBehaviour, object?, IEnumerator?>;
            _typed = Bind(nameof(BindTyped), method, method.DeclaringType!, ParameterType);
        }
    }

    public MethodInfo Method { get; }

    /// <summary>The one parameter's type, or null for a parameterless method.</summary>
    public Type? ParameterType { get; }

    /// <summary>The method <paramref name="name"/> of <paramref name="type"/> or a base class, or null when there is none.</summary>
    public static NamedRoutine? Find(Type type, string name, bool withArgument) =>
        FindMethod(type, name, withArgument) is { } method ? new NamedRoutine(method) : null;

    /// <summary>
    /// The routine for <paramref name="owner"/>. An argument of exactly the parameter's type goes through the bound
    /// delegate; any other (null, a number to widen) through reflection, which converts it or refuses it.
    /// </summary>
    public IEnumerator? Invoke(MonoBehaviour owner, object? argument)
    {
        if (ParameterType is null)
        {
            return _plain is not null ? _plain(owner) : (IEnumerator?)Method.Invoke(owner, null);
        }

        return _boxed is not null && argument is not null && argument.GetType() == ParameterType
            ? _boxed(owner, argument)
            : (IEnumerator?)Method.Invoke(owner, new[] { argument });
    }

    /// <summary>A delegate that takes the argument as it is, or null when the parameter is of another type.</summary>
    public Func<MonoBehaviour, T, IEnumerator?>? Typed<T>() => _typed as Func<MonoBehaviour, T, IEnumerator?>;

    private static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Instance))
            {
                if (method.Name == name
                    && method.GetParameters().Length == (withArgument ? 1 : 0)
                    && typeof(IEnumerator).IsAssignableFrom(method.ReturnType)
                    && !method.ContainsGenericParameters)
                {
                    return method;
                }
            }
        }

        return null;
    }

    // A method that returns a struct enumerator, or takes its argument by reference, has no such delegate; it
    // keeps going through reflection.
    private static Delegate? Bind(string binderName, MethodInfo method, params Type[] types)
    {
        var binder = typeof(NamedRoutine).GetMethod(binderName, BindingFlags.Static | BindingFlags.NonPublic)!;
        try
        {
            return (Delegate?)binder.MakeGenericMethod(types).Invoke(null, new object[] { method });
        }
        catch (ArgumentException)
        {
            return null;
        }
        catch (TargetInvocationException e) when (e.InnerException is ArgumentException)
        {
            return null;
        }
    }

    private static Func<MonoBehaviour, IEnumerator?> BindPlain<TOwner>(MethodInfo method)
        where TOwner : MonoBehaviour
    {
        var call = method.CreateDelegate<Func<TOwner, IEnumerator?>>();
        return owner => call((TOwner)owner);
    }

    private static Func<MonoBehaviour, object?, IEnumerator?> BindBoxed<TOwner, TArgument>(MethodInfo method)
        where TOwner : MonoBehaviour
    {
        var call = method.CreateDelegate<Func<TOwner, TArgument, IEnumerator?>>();
        return (owner, argument) => call((TOwner)owner, (TArgument)argument!);
    }

    private static Func<MonoBehaviour, TArgument, IEnumerator?> BindTyped<TOwner, TArgument>(MethodInfo method)
        where TOwner : MonoBehaviour
    {
        var call = method.CreateDelegate<Func<TOwner, TArgument, IEnumerator?>>();
        return (owner, argument) => call((TOwner)owner, argument);
    }
}

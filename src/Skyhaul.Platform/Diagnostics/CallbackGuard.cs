using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Diagnostics;

/// <summary>
/// Runs code the engine calls but does not own (a component's callback, a handler, a ticked service) so that one
/// that throws is logged as an error, "Update of Craft (HeroController): ...", and the frame goes on, as in any
/// engine. Pass static lambdas and a constant name: a guarded call allocates nothing unless it fails.
/// </summary>
internal static class CallbackGuard
{
    /// <returns>False when the callback threw (and was logged).</returns>
    public static bool Run<T>(T owner, string callback, Action<T> action)
    {
        try
        {
            action(owner);
            return true;
        }
        catch (Exception e)
        {
            Report(e, callback, owner);
            return false;
        }
    }

    /// <returns>False when the callback threw (and was logged).</returns>
    public static bool Run<T, TArgument>(T owner, TArgument argument, string callback, Action<T, TArgument> action)
    {
        try
        {
            action(owner, argument);
            return true;
        }
        catch (Exception e)
        {
            Report(e, callback, owner);
            return false;
        }
    }

    /// <summary>Logs a failure caught by the caller, which has more to do than log it.</summary>
    public static void Report(Exception exception, string callback, object? owner = null) =>
        Log.Exception(exception, owner is null ? callback : callback + " of " + Describe(owner));

    // Scene objects, load requests and texts name themselves; any other owner (a ticked service) by its type.
    private static string Describe(object owner) =>
        owner is SceneObject or Assets.AssetRequest or string ? owner.ToString()! : owner.GetType().Name;
}

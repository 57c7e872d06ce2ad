namespace Skyhaul.Platform.Input;

/// <summary>The classic static input facade over the running host's <see cref="InputSystem"/>.</summary>
public static class Input
{
    private static InputSystem System => GameHost.Require().Input;

    /// <summary>"Horizontal" or "Vertical", in [-1, 1], eased for keys.</summary>
    public static float GetAxis(string axisName) => System.GetAxis(axisName);

    /// <summary>"Horizontal" or "Vertical", in [-1, 1], without easing.</summary>
    public static float GetAxisRaw(string axisName) => System.GetAxisRaw(axisName);

    public static bool GetKey(Key key) => System.GetKey(key);

    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);
}

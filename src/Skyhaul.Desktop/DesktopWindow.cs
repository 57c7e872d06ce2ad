using Raylib_cs;

namespace Skyhaul.Desktop;

/// <summary>The game's one window and its GL context; disposing it closes the window.</summary>
public sealed class DesktopWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Skyhaul";
    public const int TargetFps = 60;

    private bool _open;

    private DesktopWindow()
    {
        _open = true;
    }

    /// <summary>Opens the window, or returns null when raylib could not make one. Needs a display (see <see cref="DisplayCheck"/>).</summary>
    /// <param name="size">Pixels across and down; null for <see cref="Width"/> x <see cref="Height"/>.</param>
    /// <param name="fps">Frames per second to cap at; 0 runs uncapped and asks for no vsync.</param>
    public static DesktopWindow? Open((int Width, int Height)? size = null, int fps = TargetFps)
    {
        // Raylib logs every loaded texture and shader at Info; only trouble is worth a line on stdout.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (fps > 0)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = size ?? (Width, Height);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            return null;

        // VSync is only a hint; the frame cap keeps a driver that ignores it from spinning at thousands of frames.
        Raylib.SetTargetFPS(fps);

        // Escape belongs to the game (back out of panels), so it must not close the window. Closing is the window's
        // own close button. F12 stays raylib's built-in screenshot (screenshotNNN.png in the working folder) and
        // Ctrl+F12 its GIF recording: both are compiled into the native library and cannot be switched off, so the
        // game binds nothing to F12.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow();
    }

    /// <summary>True once the user asked the window to close.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}

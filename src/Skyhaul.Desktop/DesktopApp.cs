using Raylib_cs;

namespace Skyhaul.Desktop;

/// <summary>The desktop frame loop: measure the frame, advance, draw, and stop when asked or after the frames asked for.</summary>
public sealed class DesktopApp
{
    private readonly DesktopOptions _options;
    private readonly PlaceholderScene _scene = new();
    private int _framesDrawn;
    private bool _screenshotFailed;

    public DesktopApp(DesktopOptions options)
    {
        _options = options;
    }

    private bool LastFrameDrawn => _framesDrawn >= _options.Frames;

    /// <returns>The process exit code.</returns>
    public int Run()
    {
        using DesktopWindow? window = DesktopWindow.Open();
        if (window is null)
        {
            Console.Error.WriteLine("Skyhaul could not open its window (see the raylib warnings above).");
            return ExitCodes.Failure;
        }

        while (!window.CloseRequested && !LastFrameDrawn)
        {
            float dt = FrameTime.Clamp(Raylib.GetFrameTime());
            _scene.Update(dt);
            DrawFrame();
        }

        return _screenshotFailed ? ExitCodes.Failure : ExitCodes.Ok;
    }

    // One whole frame on screen; kept apart from the stepping because the game host calls its renderer mid-step.
    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        _scene.Draw();
        _framesDrawn++;
        if (LastFrameDrawn && _options.ScreenshotPath is not null)
            _screenshotFailed = !TrySaveScreenshot(_options.ScreenshotPath);
        Raylib.EndDrawing();
    }

    private static bool TrySaveScreenshot(string path)
    {
        try
        {
            Console.WriteLine($"Screenshot saved: {ScreenCapture.SavePng(path)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Skyhaul could not save the screenshot: {e.Message}");
            return false;
        }
    }
}

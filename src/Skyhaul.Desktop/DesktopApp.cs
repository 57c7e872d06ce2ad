using Raylib_cs;

namespace Skyhaul.Desktop;

/// <summary>The desktop frame loop: measure the frame, advance, draw, and stop when asked or after the frames asked for.</summary>
public sealed class DesktopApp
{
    private readonly DesktopOptions _options;
    private readonly PlaceholderScene _scene = new();

    public DesktopApp(DesktopOptions options)
    {
        _options = options;
    }

    /// <returns>The process exit code.</returns>
    public int Run()
    {
        using DesktopWindow? window = DesktopWindow.Open();
        if (window is null)
        {
            Console.Error.WriteLine("Skyhaul could not open its window (see the raylib warnings above).");
            return ExitCodes.Failure;
        }

        int framesDrawn = 0;
        while (!window.CloseRequested)
        {
            float dt = FrameTime.Clamp(Raylib.GetFrameTime());
            _scene.Update(dt);

            Raylib.BeginDrawing();
            _scene.Draw();
            framesDrawn++;
            bool lastFrame = framesDrawn >= _options.Frames;
            if (lastFrame && _options.ScreenshotPath is not null && !TrySaveScreenshot(_options.ScreenshotPath))
            {
                Raylib.EndDrawing();
                return ExitCodes.Failure;
            }

            Raylib.EndDrawing();
            if (lastFrame)
                break;
        }

        return ExitCodes.Ok;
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

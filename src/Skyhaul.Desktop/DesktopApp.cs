using Raylib_cs;
using Skyhaul.Desktop.Demo;
using Skyhaul.Desktop.Rendering;
using Skyhaul.Desktop.Ui;
using Skyhaul.Desktop.X11;
using Skyhaul.Game.Content;
using Skyhaul.Game.Content.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Desktop;

/// <summary>
/// The desktop frame loop: read the window's input into the host, step the host (which draws at its
/// render phase), and stop when asked or after the frames asked for.
/// </summary>
public sealed class DesktopApp : IFrameRenderer
{
    private readonly DesktopOptions _options;
    private readonly SceneRenderer _sceneRenderer = new();
    private readonly UiRenderer _uiRenderer = new();
    private readonly WindowPauseWatcher _pause = new();
    private GameHost? _host;
    private int _framesDrawn;
    private readonly FrameTimeReport _frameTimes = new();
    private int _appliedFrameRate;
    private bool _screenshotFailed;

    public DesktopApp(DesktopOptions options)
    {
        _options = options;
        _appliedFrameRate = options.Fps ?? DesktopWindow.TargetFps;
        _sceneRenderer.BareFrame = options.BareFrame;
        _uiRenderer.ScreenOnly = options.BareFrame;
    }

    private bool LastFrameDrawn => _options.Frames is { } frames && _framesDrawn >= frames;

    /// <param name="host">The host <see cref="DesktopStartup.Open"/> made; the caller disposes it.</param>
    /// <returns>The process exit code.</returns>
    public int Run(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Renderer = this;
        _host = host;
        using DesktopWindow? window = DesktopWindow.Open(_options.WindowSize, _appliedFrameRate);
        if (window is null)
        {
            Console.Error.WriteLine("Skyhaul could not open its window (see the raylib warnings above).");
            return ExitCodes.Failure;
        }

        // Closed before the window: it is the window's second connection to the same display.
        using var buttons = OpenButtonStream(host);
        var input = new DesktopInput(buttons);
        _sceneRenderer.Load();
        _uiRenderer.Load();
        try
        {
            if (_options.Demo)
            {
                DemoScene.Build(host);
            }
            else
            {
                var loader = host.Assets;
                GameContent.Register(loader.Registry, launch: new GameLaunch { OpenShop = _options.OpenShop, OpenTerms = _options.OpenTerms });

                // The shell's boot scene builds the project services, then loads the game scene by its address.
                loader.LoadSceneAsync(ShellContent.BootScene);
            }

            while (!window.CloseRequested && !LastFrameDrawn)
            {
                ApplyFrameRate(host);
                input.Update(host);
                _pause.Update(host, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
                host.Step(FrameTime.Clamp(Raylib.GetFrameTime()));
                _frameTimes.Mark(Raylib.GetTime());
            }

            if (_options.FrameTimes)
            {
                Console.WriteLine(_frameTimes.Summary());
            }
        }
        finally
        {
            _uiRenderer.Unload();
            _sceneRenderer.Unload();
        }

        return _screenshotFailed ? ExitCodes.Failure : ExitCodes.Ok;
    }

    /// <summary>One whole frame on screen, at the host's render phase.</summary>
    public void Render()
    {
        var host = _host ?? throw new InvalidOperationException("The desktop renders only the host it runs.");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(135, 196, 235, 255));
        _sceneRenderer.Draw(host);
        _uiRenderer.Draw(host);
        _framesDrawn++;
        if (LastFrameDrawn && _options.ScreenshotPath is not null)
        {
            _screenshotFailed = !TrySaveScreenshot(_options.ScreenshotPath);
        }

        Raylib.EndDrawing();
    }

    private static XRawButtonStream? OpenButtonStream(GameHost host)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var stream = XRawButtonStream.TryOpen(null, out var reason);
        if (stream is null)
        {
            host.WriteLog(LogLevel.Info, "Mouse buttons come from the window's poll (" + reason + "), so a click shorter than a frame can be missed.");
        }

        return stream;
    }

    private void ApplyFrameRate(GameHost host)
    {
        // A rate given on the command line is for measuring, so it wins over the game's own request.
        var wanted = _options.Fps ?? (host.TargetFrameRate > 0 ? host.TargetFrameRate : DesktopWindow.TargetFps);
        if (wanted != _appliedFrameRate)
        {
            _appliedFrameRate = wanted;
            Raylib.SetTargetFPS(wanted);
        }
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

using System.Diagnostics;

namespace Skyhaul.Desktop.Tests;

/// <summary>
/// An Xvfb server of the test's own, on whatever display number is free (Xvfb picks it and says which), for a window
/// test that moves the pointer and clicks: on the shared display those clicks would land in other tests' windows and
/// their windows would take the focus from this one.
/// </summary>
public sealed class PrivateXDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateXDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name, as DISPLAY holds it (":N").</summary>
    public string Name { get; }

    public static bool ServerInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "Xvfb")));

    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    public static PrivateXDisplay Start(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd 1: take the first free display number and write it to standard output once it listens.
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);

        Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        Task<string> errors = server.StandardError.ReadToEndAsync();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(server);
            Assert.Fail($"Xvfb did not say which display it took\n{(errors.IsCompleted ? errors.Result : "")}");
        }

        return new PrivateXDisplay(server, ":" + number.Result!.Trim());
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}

using System.Diagnostics;
using System.Reflection;

namespace Skyhaul.Desktop.Tests;

/// <summary>
/// Starts the built desktop program as a child process. A window is never opened in the test process: raylib state is
/// global, and a failed window setup ends the whole process.
/// </summary>
public static class DesktopProgram
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string DllPath { get; } = FindDll();

    /// <param name="args">The program's arguments.</param>
    /// <param name="unset">Environment variables the child must not see.</param>
    public static ProcessResult Run(IEnumerable<string> args, params string[] unset) => RunAt(DllPath, args, null, unset);

    /// <param name="dllPath">The program to start (a copy of the built one, say, with damaged content beside it).</param>
    /// <param name="args">The program's arguments.</param>
    /// <param name="environment">Variables the child sees set to these values (after the developer's own are dropped).</param>
    /// <param name="unset">Environment variables the child must not see.</param>
    public static ProcessResult RunAt(string dllPath, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment,
        params string[] unset)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dllPath);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        foreach (string name in unset)
            start.Environment.Remove(name);
        // The developer's own setting would otherwise leak into what the child is told.
        start.Environment.Remove(CommandLine.DataDirVariable);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.StandardInput.Close();
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the desktop program did not exit within {Timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }

        return new ProcessResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string FindDll()
    {
        string? path = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SkyhaulDesktopProgram")?.Value;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
            throw new FileNotFoundException($"the built desktop program is not where the build put it: \"{path}\"");
        return path;
    }
}

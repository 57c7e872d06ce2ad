/*
 * Runs the start in order of need: parse the command line, probe the display, open the host, then
 * run the frame loop, with each early failure printed to stderr and turned into an exit code.
 */
using Skyhaul.Platform;

namespace Skyhaul.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, Environment.GetEnvironmentVariable(CommandLine.DataDirVariable),
                out DesktopOptions options, out string error))
        {
            Console.Error.WriteLine($"Skyhaul: {error}");
            Console.Error.Write(CommandLine.Usage);
            return ExitCodes.Failure;
        }

        // Answered before the display checks, so the usage prints on a machine without a display.
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        if (!DisplayCheck.CanOpenDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), out IDisposable? display,
                out string displayError))
        {
            Console.Error.WriteLine(displayError);
            return ExitCodes.NoDisplay;
        }

        // Null when nothing was probed, which using accepts. The nesting closes the window inside
        // Run first, then the host, then this connection.
        using (display)
        {
            GameHost host;
            try
            {
                host = DesktopStartup.Open(options);
            }
            catch (StartupException e)
            {
                Console.Error.WriteLine($"Skyhaul: {e.Message}");
                return ExitCodes.Failure;
            }

            // Disposing the host releases the data folder's lock, even when Run throws.
            using (host)
                return new DesktopApp(options).Run(host);
        }
    }
}

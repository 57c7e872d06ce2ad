/*
 * Turns the argument list into a DesktopOptions, or into an error message at the first bad
 * argument. TryParse walks the list once and gathers values in locals; TryTakeValue fetches the
 * value of an option that needs one and moves the index, and TryParseSize checks a window size.
 * Defaults that depend on several arguments are applied after the loop, so the order of options
 * does not matter.
 */
using System.Globalization;

namespace Skyhaul.Desktop;

/// <summary>Parses the desktop program's arguments into <see cref="DesktopOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// TryParse does not read this variable itself; the caller passes its value in.
    /// </summary>
    public const string DataDirVariable = "SKYHAUL_DATA_DIR";

    /// <summary>A screenshot without --frames waits this long, so the first frames' warm-up is not what gets saved.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>
    /// The highest rate accepted; 0 is accepted too.
    /// </summary>
    public const int MaxFps = 1000;
    /// <summary>
    /// Both bounds are inclusive and apply to width and height alike.
    /// </summary>
    public const int MinSide = 64;
    public const int MaxSide = 8192;

    public const string Usage =
        """
        Usage: Skyhaul [options]

          --screenshot FILE  save the screen to FILE (a .png) after the last frame, then exit
          --frames N         render N frames, then exit (default with --screenshot: 30)
          --data-dir DIR     keep saved data in DIR (default: $SKYHAUL_DATA_DIR, else the user's data folder)
          --open-shop        open the upgrade shop as soon as the game is up
          --open-terms       open the terms page as soon as the game is up (as the settings panel's button does)
          --demo             show the engine demo scene instead of the game
          --fps N            frames per second to aim for; 0 = as fast as it goes, without vsync (default: 60)
          --size WxH         the window's size in pixels (default: 1280x720)
          --help             show this text

        For measuring the render path:
          --frame-times      print the mean frame time when the program exits
          --bare-frame       draw only the ground and the screen HUD (the game runs as usual)

        """;

    /// <param name="args">The program's arguments.</param>
    /// <param name="dataDirFromEnvironment">The value of SKYHAUL_DATA_DIR; --data-dir wins over it.</param>
    public static bool TryParse(IReadOnlyList<string> args, string? dataDirFromEnvironment,
        out DesktopOptions options, out string error)
    {
        // Null means the option was not given, which keeps a missing --fps distinct from --fps 0.
        string? screenshot = null;
        int? frames = null;
        string? dataDir = null;
        bool help = false;
        bool openShop = false;
        bool openTerms = false;
        bool demo = false;
        int? fps = null;
        (int Width, int Height)? size = null;
        bool frameTimes = false;
        bool bareFrame = false;
        // Set before parsing so that each early return leaves usable defaults in options; parsed
        // values reach the caller only on success.
        options = DesktopOptions.Default;
        error = "";

        // An option given twice keeps its last value. The index also moves inside TryTakeValue.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after --help, so a bad argument behind it still makes the
                    // call fail.
                    help = true;
                    break;
                case "--screenshot":
                    if (!TryTakeValue(args, ref i, out screenshot, out error))
                        return false;
                    if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot writes a PNG, so FILE must end in .png (got \"{screenshot}\")";
                        return false;
                    }
                    break;
                case "--frames":
                    if (!TryTakeValue(args, ref i, out string count, out error))
                        return false;
                    // NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as does
                    // a number too large for an int.
                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1 (got \"{count}\")";
                        return false;
                    }
                    frames = n;
                    break;
                case "--open-shop":
                    openShop = true;
                    break;
                case "--open-terms":
                    openTerms = true;
                    break;
                case "--demo":
                    demo = true;
                    break;
                case "--frame-times":
                    frameTimes = true;
                    break;
                case "--bare-frame":
                    bareFrame = true;
                    break;
                case "--fps":
                    if (!TryTakeValue(args, ref i, out string rate, out error))
                        return false;
                    // No check for negatives is needed because NumberStyles.None refuses a minus
                    // sign; 0 passes.
                    if (!int.TryParse(rate, NumberStyles.None, CultureInfo.InvariantCulture, out int perSecond) || perSecond > MaxFps)
                    {
                        error = $"--fps needs a whole number from 0 to {MaxFps} (got \"{rate}\")";
                        return false;
                    }
                    fps = perSecond;
                    break;
                case "--size":
                    if (!TryTakeValue(args, ref i, out string dimensions, out error))
                        return false;
                    if (!TryParseSize(dimensions, out var parsed))
                    {
                        error = $"--size needs WIDTHxHEIGHT in pixels, each from {MinSide} to {MaxSide} (got \"{dimensions}\")";
                        return false;
                    }
                    size = parsed;
                    break;
                case "--data-dir":
                    if (!TryTakeValue(args, ref i, out dataDir, out error))
                        return false;
                    break;
                default:
                    error = $"unknown argument \"{arg}\"";
                    return false;
            }
        }

        // An explicit --frames wins wherever it stood; without --screenshot, frames stays null.
        if (screenshot is not null && frames is null)
            frames = DefaultScreenshotFrames;
        // A blank variable counts as unset, so dataDir stays null.
        if (dataDir is null && !string.IsNullOrWhiteSpace(dataDirFromEnvironment))
            dataDir = dataDirFromEnvironment;

        options = new DesktopOptions(screenshot, frames, dataDir, help)
        {
            OpenShop = openShop,
            OpenTerms = openTerms,
            Demo = demo,
            Fps = fps,
            WindowSize = size,
            FrameTimes = frameTimes,
            BareFrame = bareFrame,
        };
        return true;
    }

    /// <summary>
    /// Splits at the first x of either case: "1280x720" has it at index 4 and gives 1280 and 720.
    /// "x720" fails because the index is 0, "1280x" because the second part is empty, and
    /// "1280x720x2" because "720x2" is not all digits.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < MinSide || height < MinSide || width > MaxSide || height > MaxSide)
            return false;
        size = (width, height);
        return true;
    }

    /// <summary>
    /// On success i ends on the value, so the caller's loop increment steps past it; on failure i
    /// is unchanged. Only an empty string or a leading "--" is refused here, so "-5" is handed on
    /// and left to the option's own check.
    /// </summary>
    private static bool TryTakeValue(IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        string option = args[i];
        // A following option is a forgotten value, not a file named "--frames".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{option} needs a value";
            return false;
        }

        i++;
        value = args[i];
        error = "";
        return true;
    }
}

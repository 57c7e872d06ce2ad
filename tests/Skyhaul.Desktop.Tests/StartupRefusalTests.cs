/*
 * Runs the built program as a separate process under conditions that must stop its start, then
 * checks the exit code, stderr and what is left on disk. Each test sets up one obstacle, starts
 * the program through DesktopProgram and reads the ProcessResult; all but the cookie test hand it
 * to AssertRefused, which holds the shared rules. DataDir is only a path until a test or the
 * program creates something there, so a test can put a file in its place or prove that the program
 * never got as far as making it.
 */
namespace Skyhaul.Desktop.Tests;

/// <summary>
/// The built program refusing to start: one line on stderr that names the file or display and the cause, the exit
/// code scripts tell apart, and nothing written. No stack trace, no blank window, no crash in the native library.
/// </summary>
public sealed class StartupRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("skyhaul-refusal-");

    private string DataDir => Path.Combine(_scratch.FullName, "data");

    public void Dispose() => _scratch.Delete(recursive: true);

    [DisplayFact]
    public void A_data_folder_option_naming_a_file_is_refused_in_one_line()
    {
        File.WriteAllText(DataDir, "mine");

        ProcessResult run = DesktopProgram.Run(["--frames", "2", "--data-dir", DataDir]);

        AssertRefused(run, ExitCodes.Failure, $"Skyhaul: The data folder {DataDir} is a file, not a folder.");
        // The file standing in the folder's place belongs to the user, so the refusal must leave
        // its content alone.
        Assert.Equal("mine", File.ReadAllText(DataDir));
    }

    [DisplayFact]
    public void A_data_folder_variable_naming_a_file_is_refused_in_one_line()
    {
        File.WriteAllText(DataDir, "mine");

        // The arguments carry no --data-dir here, so the folder can only come from the environment
        // variable.
        ProcessResult run = DesktopProgram.RunAt(DesktopProgram.DllPath, ["--frames", "2"],
            new Dictionary<string, string> { [CommandLine.DataDirVariable] = DataDir });

        AssertRefused(run, ExitCodes.Failure, $"Skyhaul: The data folder {DataDir} is a file, not a folder.");
    }

    // Two copies on one folder lose progress silently (one's save undoes the other's), so the second one stops.
    [DisplayFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_stops()
    {
        // This test process plays the first copy: it holds the folder until the end of the test,
        // so the program started below finds it taken. Open must precede the write to prefs.json,
        // because File.WriteAllText does not create a missing folder.
        using var running = new Skyhaul.Platform.Storage.DataDirectory(DataDir);
        running.Open();
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"int\":{\"LevelIndex\":4}}");

        ProcessResult run = DesktopProgram.Run(["--frames", "2", "--data-dir", DataDir]);

        AssertRefused(run, ExitCodes.Failure,
            $"Skyhaul: The data folder {DataDir} is in use by another copy of Skyhaul; close that one first, or give this one another --data-dir.");
        Assert.Equal("{\"int\":{\"LevelIndex\":4}}", File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        // The holder above only opened the folder, so a log here could only come from the refused
        // program.
        Assert.False(File.Exists(Path.Combine(DataDir, "skyhaul.log")));
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Preferences_the_user_may_not_read_are_refused_and_left_as_they_are()
    {
        Directory.CreateDirectory(DataDir);
        string prefs = Path.Combine(DataDir, "prefs.json");
        File.WriteAllText(prefs, "{\"int\":{\"LevelIndex\":4}}");
        // Mode None takes reading away from the owner too, and the program runs as that same user.
        // It has to follow the write, which needs the access.
        File.SetUnixFileMode(prefs, UnixFileMode.None);
        try
        {
            ProcessResult run = DesktopProgram.Run(["--frames", "2", "--data-dir", DataDir]);

            // The expected text ends at the colon because the rest is the cause, and AssertRefused
            // compares only the beginning.
            AssertRefused(run, ExitCodes.Failure, $"Skyhaul: Cannot read the preferences file {prefs}: ");
            // The lock and the log are made before the preferences are read, so they are expected;
            // a backup or a replacement preferences file would make the list longer and fail.
            Assert.Equal(["prefs.json", "skyhaul.lock", "skyhaul.log"], Directory.GetFiles(DataDir).Select(Path.GetFileName).Order());
        }
        finally
        {
            // Restored in a finally block so that a failed assertion does not leave the file
            // locked; the last assertion also needs to read it.
            File.SetUnixFileMode(prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.Equal("{\"int\":{\"LevelIndex\":4}}", File.ReadAllText(prefs));
    }

    [DisplayFact]
    public void A_broken_content_file_is_refused_in_one_line_before_any_window()
    {
        // A copy of the built program with its catalogue damaged the way a designer's slip would.
        string copy = Path.Combine(_scratch.FullName, "program");
        // The whole program folder is copied so that the damage stays out of the build output the
        // other tests run.
        CopyFolder(Path.GetDirectoryName(DesktopProgram.DllPath)!, copy);
        string catalogue = Path.Combine(copy, "content", "data", "catalogue.json");
        // A minus sign goes in front of the health number, so the file still parses but the value
        // is out of range. Replace changes nothing when the text is not found, so if the
        // catalogue's layout changes, the program starts normally and the test fails at
        // AssertRefused.
        File.WriteAllText(catalogue, File.ReadAllText(catalogue).Replace("\"LootType\": \"id2\", \"Level\": 1, \"Health\": ", "\"LootType\": \"id2\", \"Level\": 1, \"Health\": -", StringComparison.Ordinal));

        ProcessResult run = DesktopProgram.RunAt(Path.Combine(copy, Path.GetFileName(DesktopProgram.DllPath)),
            ["--screenshot", Path.Combine(_scratch.FullName, "shot.png"), "--data-dir", DataDir], null);

        AssertRefused(run, ExitCodes.Failure, $"Skyhaul: The content file {catalogue} is broken: row 2 (id2), Health: -");
        Assert.False(File.Exists(Path.Combine(_scratch.FullName, "shot.png")));
        // No data folder shows that the content is checked before the folder is created.
        Assert.False(Directory.Exists(DataDir));
    }

    [LinuxFact]
    public void A_display_with_no_server_behind_it_is_refused_with_exit_code_2()
    {
        // Picks the first number from 900 to 998 with neither a socket nor a lock file, for
        // example ":900", so that no X server answers there. First throws if all of them are
        // taken.
        string display = ":" + Enumerable.Range(900, 99).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));

        // WAYLAND_DISPLAY is removed from the program's environment, so it cannot turn to a
        // Wayland session instead of the dead X display.
        ProcessResult run = DesktopProgram.RunAt(DesktopProgram.DllPath, ["--frames", "2", "--data-dir", DataDir],
            new Dictionary<string, string> { ["DISPLAY"] = display }, "WAYLAND_DISPLAY");

        AssertRefused(run, ExitCodes.NoDisplay, $"Skyhaul cannot open the display \"{display}\" (DISPLAY)");
        Assert.False(Directory.Exists(DataDir));
    }

    [XAuthorityFact]
    public void A_display_that_refuses_the_program_is_refused_with_exit_code_2()
    {
        string emptyCookies = Path.Combine(_scratch.FullName, "no-cookies");
        // With an empty cookie file the program has nothing to present, so a server that checks
        // cookies turns it away although it is running.
        File.WriteAllText(emptyCookies, "");

        ProcessResult run = DesktopProgram.RunAt(DesktopProgram.DllPath, ["--frames", "2", "--data-dir", DataDir],
            new Dictionary<string, string> { ["XAUTHORITY"] = emptyCookies });

        Assert.True(run.ExitCode == ExitCodes.NoDisplay, run.ToString());
        Assert.Contains("Skyhaul cannot open the display", run.Stderr);
    }

    // The game's own words are one line; Xlib may add its own before them ("Authorization required…").
    private static void AssertRefused(ProcessResult run, int exitCode, string line)
    {
        Assert.True(run.ExitCode == exitCode, run.ToString());
        // Assert.Single fails on no match as well as on two, so this both finds the program's line
        // and proves there is just one.
        string said = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("Skyhaul", StringComparison.Ordinal));
        // Only the start is compared, which lets a caller leave out an ending it cannot predict,
        // such as the number after "Health: -".
        Assert.StartsWith(line, said, StringComparison.Ordinal);
        // Each frame of a .NET stack trace is printed with this prefix, so its absence shows that
        // no exception trace reached the user.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.DoesNotContain("Screenshot saved", run.Stdout);
    }

    private static void CopyFolder(string from, string to)
    {
        // The folders come first because File.Copy does not create the target's folder.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}

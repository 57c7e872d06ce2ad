using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Skyhaul.Platform.Storage;
using Xunit.Abstractions;

namespace Skyhaul.Game.Tests.Files;

/// <summary>
/// A game killed without warning (kill -9, a crash, a pulled plug short of the disk) in the middle of saving: a
/// child process makes progress through the game's own services and acknowledges each change once it returned; it
/// is killed at random moments, and after each kill both files must read as valid and hold no less than the last
/// acknowledged value (nor more than the one change after it). A few dozen kills here; scripts/kill-test runs more.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How many kills; SKYHAUL_KILLS asks for more.</summary>
    private static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("SKYHAUL_KILLS"), out var kills) && kills > 0 ? kills : 30;

    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-kill-").FullName;

    private static string ChildPath { get; } = typeof(KillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "SkyhaulSaveChild").Value!;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Progress_saved_when_the_game_is_killed_at_random_moments_always_reloads_whole_and_complete()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        output.WriteLine($"{Kills} kills, seed {seed}");
        (double Coins, double Soft) acknowledged = (0, 0);
        var changes = 0L;
        for (var kill = 1; kill <= Kills; kill++)
        {
            // Now and then before it is up (a kill while it reads, locks and opens), mostly while it saves.
            var early = random.Next(8) == 0;
            var run = RunAndKill(early ? TimeSpan.FromMilliseconds(random.Next(150)) : TimeSpan.FromMilliseconds(random.Next(1, 60)), early);
            var context = $"kill {kill} of {Kills} (seed {seed})";

            if (run.Ready is { } ready)
            {
                // What the new copy read is what the last one left.
                Assert.True(ready.Coins >= acknowledged.Coins && ready.Soft >= acknowledged.Soft, $"{context}: started from {ready} after {acknowledged}");
            }

            if (run.LastAck is { } last)
            {
                changes += (long)(last.Coins - acknowledged.Coins);
                acknowledged = last;
            }

            var reloaded = Reload(context);
            Assert.True(reloaded.Coins >= acknowledged.Coins && reloaded.Coins <= acknowledged.Coins + 1,
                $"{context}: prefs.json holds {reloaded.Coins} coins after {acknowledged.Coins} were acknowledged");
            Assert.True(reloaded.Soft >= acknowledged.Soft && reloaded.Soft <= acknowledged.Soft + 1,
                $"{context}: SaveData.json holds {reloaded.Soft} after {acknowledged.Soft} were acknowledged");
            acknowledged = reloaded;
        }

        output.WriteLine($"{changes} acknowledged changes; nothing kept aside");
        Assert.True(changes > Kills, $"only {changes} changes were made in {Kills} runs: the child hardly ran");
    }

    private (double Coins, double Soft) Reload(string context)
    {
        var prefs = new FilePreferenceStore(Path.Combine(_folder, "prefs.json"));
        var coins = prefs.GetFloat("currencyCoins");
        Assert.True(prefs.BackupPath is null, $"{context}: prefs.json did not read and was kept aside");

        var progress = Path.Combine(_folder, "SaveData.json");
        var soft = 0d;
        if (File.Exists(progress))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(progress));
            foreach (var entry in document.RootElement.GetProperty("Currencies").EnumerateArray())
            {
                soft = entry.GetProperty("CurrencyType").GetInt32() == 0 ? entry.GetProperty("Amount").GetDouble() : soft;
            }
        }

        Assert.Empty(Directory.GetFiles(_folder, "*.invalid-*"));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
        return (coins, soft);
    }

    private Run RunAndKill(TimeSpan wait, bool early)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildPath);
        start.ArgumentList.Add(_folder);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var run = new Run();
        using var ready = new ManualResetEventSlim();
        var reader = Task.Run(() => Read(process.StandardOutput, run, ready));
        var errors = process.StandardError.ReadToEndAsync();
        if (!early && !ready.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the child never said it was ready: " + errors.Result);
        }

        Thread.Sleep(wait);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        reader.Wait();
        Assert.True(early || run.Ready is not null);
        return run;
    }

    // Only whole lines count: a line cut by the kill was never acknowledged.
    private static void Read(StreamReader stdout, Run run, ManualResetEventSlim ready)
    {
        var buffer = new char[4096];
        var pending = new System.Text.StringBuilder();
        int read;
        while ((read = stdout.Read(buffer, 0, buffer.Length)) > 0)
        {
            pending.Append(buffer, 0, read);
            var text = pending.ToString();
            var end = text.LastIndexOf('\n');
            if (end < 0)
            {
                continue;
            }

            foreach (var line in text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = line.Split(' ');
                var values = (double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture));
                if (parts[0] == "ready")
                {
                    run.Ready = values;
                    ready.Set();
                }
                else
                {
                    run.LastAck = values;
                }
            }

            pending.Clear().Append(text, end + 1, text.Length - end - 1);
        }
    }

    private sealed class Run
    {
        public (double Coins, double Soft)? Ready { get; set; }

        public (double Coins, double Soft)? LastAck { get; set; }
    }
}

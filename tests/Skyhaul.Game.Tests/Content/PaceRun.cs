using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Skyhaul.Game.Tests.Content;

/// <summary>One session of the pace bot on the shipped content, from a fresh store, with what it reached written out.</summary>
internal static class PaceRun
{
    /// <summary>Set to 1 to see what the bot does every few simulated seconds.</summary>
    public const string TraceVariable = "SKYHAUL_PACE_TRACE";

    /// <summary>
    /// Plays until <paramref name="gates"/> gates are open (all of them when there are fewer), or for as many simulated
    /// seconds as <paramref name="until"/> gives for that number of gates.
    /// </summary>
    public static (PaceMilestones Milestones, IReadOnlyList<int> GateLevels) Play(
        ITestOutputHelper output, int gates, Func<int, float> until)
    {
        var watch = Stopwatch.StartNew();

        // The creature that roams near home is scenery: it has no collider and no part in catching or the economy,
        // and it takes about four fifths of a frame in a debug build, so this session leaves it out.
        using var game = new GameSession(tweak: data => data.Level.Creatures = []);
        var bot = new PaceBot(game) { Log = output.WriteLine };
        if (Environment.GetEnvironmentVariable(TraceVariable) == "1")
        {
            bot.Trace = output.WriteLine;
        }

        var levels = bot.GateLevels;
        var wanted = Math.Min(gates, levels.Count);
        bot.Play(milestones => milestones.Gates.Count >= wanted, until(wanted));
        output.WriteLine(bot.Milestones.ToString());
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture, "{0:F0} simulated seconds in {1:F1} s", game.Elapsed, watch.Elapsed.TotalSeconds));
        return (bot.Milestones, levels);
    }
}

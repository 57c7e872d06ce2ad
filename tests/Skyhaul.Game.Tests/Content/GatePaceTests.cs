using Xunit.Abstractions;

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// The pace from gate to gate on the shipped content, played by the pace bot on simulated time from a fresh start to
/// the last gate. Its own collection, so this longest of the pace runs goes beside the rest of the suite.
/// </summary>
[Collection("Pace: every gate")]
public sealed class GatePaceTests
{
    /// <summary>Each gate after the first opens within this many simulated seconds of the one before.</summary>
    public const float GateSpacing = 300f;

    private readonly ITestOutputHelper _output;

    public GatePaceTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Each_later_gate_opens_within_five_minutes_of_the_one_before()
    {
        var (milestones, levels) = PaceRun.Play(
            _output, gates: int.MaxValue, until: gates => FirstMinutesPaceTests.FirstGateBound + GateSpacing * (gates - 1));

        Assert.True(levels.Count > 1, "the level has more than one gate");
        Assert.True(milestones.Gates.TryGetValue(levels[0], out var previous), "the first gate opened: " + milestones);
        for (var i = 1; i < levels.Count; i++)
        {
            var gate = "the gate of level " + levels[i];
            Assert.True(milestones.Gates.TryGetValue(levels[i], out var opened), gate + " opened: " + milestones);
            Assert.True(opened - previous <= GateSpacing, gate + " came " + (opened - previous) + " s after the one before: " + milestones);
            previous = opened;
        }
    }
}

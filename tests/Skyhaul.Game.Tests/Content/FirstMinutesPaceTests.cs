using Xunit.Abstractions;

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// The pace of a new player's first minutes on the shipped content, played by the pace bot on simulated time: the
/// first catch, the first level-up and the first gate. Its own collection, so it runs beside the rest of the suite.
/// </summary>
[Collection("Pace: first minutes")]
public sealed class FirstMinutesPaceTests
{
    public const float FirstCatchBound = 10f;
    public const float FirstLevelUpBound = 30f;
    public const float FirstGateBound = 240f;

    private readonly ITestOutputHelper _output;

    public FirstMinutesPaceTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_new_player_catches_within_seconds_levels_up_within_half_a_minute_and_opens_a_gate_within_four_minutes()
    {
        var (milestones, levels) = PaceRun.Play(_output, gates: 1, until: _ => FirstGateBound);

        Assert.True(milestones.FirstCatch < FirstCatchBound, "first catch: " + milestones);
        Assert.True(milestones.FirstLevelUp < FirstLevelUpBound, "first level-up: " + milestones);
        Assert.True(milestones.Gates.TryGetValue(levels[0], out var gate) && gate < FirstGateBound, "first gate: " + milestones);
    }
}

/*
 * Checks when the level gates open, how their wings slide, what their sign shows and how the
 * marker camera presents a newly opened one. Each test starts a session at a chosen level and
 * finds gates by the level they need. Gates already reached open at creation without the marker;
 * later ones open when experience added through CurrencyController raises the level.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Injection;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class GateTests
{
    /// <summary>
    /// The flags stand for the gates of levels 2 to 5, so a gate's flag is at its level less 2. At
    /// level 4 the first three are open, and level 9 lies past the last gate and opens all four.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(2, new[] { true, false, false, false })]
    [InlineData(4, new[] { true, true, true, false })]
    [InlineData(9, new[] { true, true, true, true })]
    public void Gates_whose_level_is_reached_open_at_creation_without_the_marker(int level, bool[] open)
    {
        using var game = new GameSession(GameSession.Progress(level));
        game.Step();
        var rig = game.Service<CameraController>();

        for (var gateLevel = 2; gateLevel <= 5; gateLevel++)
        {
            var gate = game.Gate(gateLevel);
            Assert.Equal(open[gateLevel - 2], gate.IsOpen);
            Assert.Equal(!open[gateLevel - 2], gate.Collider!.Enabled);
        }

        Assert.False(rig._virtualCamera!.Enabled);
    }

    /// <summary>
    /// A steady slide from 0 to -7 would be at -3.5 after half the time, just outside the range, so
    /// the wing must be ahead of that but not yet finished. The second wait brings the total to 3.1
    /// s, just past the end.
    /// </summary>
    [Fact]
    public void An_opened_gate_slides_its_wings_out_over_three_seconds()
    {
        using var game = new GameSession(GameSession.Progress(2));
        var gate = game.Gate(2);
        game.Wait(1.5f);
        Assert.InRange(gate.LeftGate!.LocalPosition.X, -6.99f, -3.51f);

        game.Wait(1.6f);
        Assert.Equal(-7f, gate.LeftGate.LocalPosition.X, 3);
        Assert.Equal(7f, gate.RightGate!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_closed_gate_shows_its_level_while_the_craft_is_near_and_a_level_up_inside_hides_it_for_good()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var gate = game.Gate(2);
        Assert.Equal("2 lvl", gate.AlarmMessage!.Text);
        Assert.False(gate.TextCanvas!.Enabled);

        game.Teleport(gate.Transform.Position - new Vector3(5f, 0f, 0f));
        game.Step(2);
        Assert.True(gate.TextCanvas.Enabled);

        // 80 points lift level 1 to 2. The gate opens and its sign hides inside this call, with no
        // frame in between.
        game.Service<CurrencyController>().ChangeCurrency(СurrencyType.Exp, 80f);
        Assert.True(gate.IsOpen);
        Assert.False(gate.TextCanvas.Enabled);

        // The craft has to leave and come back, because it is a new arrival that would show the
        // sign again.
        game.Teleport(Vector3.Zero);
        game.Step(2);
        game.Teleport(gate.Transform.Position - new Vector3(5f, 0f, 0f));
        game.Step(2);
        Assert.False(gate.TextCanvas.Enabled);
    }

    [Fact]
    public void A_level_up_opens_every_gate_it_reaches_and_the_marker_shows_the_last_for_about_five_seconds()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var rig = game.Service<CameraController>();
        var experience = game.Service<ExperienceController>();
        var gate = game.Gate(2);

        game.Service<CurrencyController>().ChangeCurrency(СurrencyType.Exp, 80f);

        Assert.Equal(2, experience.Level);
        Assert.True(gate.IsOpen);
        Assert.False(game.Gate(3).IsOpen);
        Assert.True(rig._virtualCamera!.Enabled);
        Assert.True(rig._targetGroup!.GameObject.ActiveSelf);
        Assert.Same(gate.Transform, rig._targetGroup.Members[1].Target);

        // The gate's share in the target group is at 10 while the marker is on; 5.1 s after the
        // level up it is back to 0 and the camera is off.
        game.Wait(2.5f);
        Assert.Equal(10f, rig._targetGroup.Members[1].Weight);
        game.Wait(2.6f);
        Assert.False(rig._virtualCamera.Enabled);
        Assert.Equal(0f, rig._targetGroup.Members[1].Weight);
    }

    [Fact]
    public void A_gate_that_never_opens_stays_shut_at_any_level()
    {
        // The callback edits the level data before the session uses it. -1 is lower than any level
        // reached here, so a plain comparison with the level would open this gate; the value has
        // to be treated as never.
        using var game = new GameSession(GameSession.Progress(2), data =>
            data.Level.Gates[0].Level = -1);
        var gate = game.Gate(-1);

        game.Service<CurrencyController>().ChangeCurrency(СurrencyType.Exp, 700f);

        Assert.Equal(3, game.Service<ExperienceController>().Level);
        Assert.False(gate.IsOpen);
        Assert.True(gate.Collider!.Enabled);
    }
}

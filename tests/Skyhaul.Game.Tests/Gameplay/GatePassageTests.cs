using System.Numerics;

using Skyhaul.Game.Tests.Content;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>
/// The real scene's east gate, open: flown at off-centre, the craft meets the end of the wall at the gate's post
/// and must slide round it and through, not hang on it.
/// </summary>
public sealed class GatePassageTests : IDisposable
{
    // The gate's post stands at x 50; the wall ends 4.25 from the gate's middle, and the craft is 1.3 wide each way.
    private const float Start = 44f;
    private const float Through = 54f;

    private readonly GameSession _game = new(GameSession.Progress(2));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(3.5f)]      // brushes the wall's end
    [InlineData(4.2f)]      // meets it almost at its middle
    [InlineData(4.245f)]
    [InlineData(-4.2f)]
    public void Flown_off_centre_at_the_open_east_gate_the_craft_slides_round_the_post_and_through(float offset)
    {
        Assert.True(_game.Gate(2).IsOpen);
        _game.Wait(1f);
        _game.Teleport(new Vector3(Start, 0f, offset));
        _game.Step();

        var start = _game.Elapsed;
        while (_game.CraftPosition.X < Through && _game.Elapsed - start < 3f)
        {
            _game.Steer(Vector2.UnitX);
        }

        // A free flight over the same ground takes 0.68 s.
        var took = _game.Elapsed - start;
        Assert.True(_game.CraftPosition.X >= Through, "still at " + _game.CraftPosition + " after " + took + " s");
        Assert.True(took < 0.85f, "took " + took + " s");
    }
}

using System.Numerics;

namespace Skyhaul.Game.Tests.Creature;

public sealed class LegTimerTests : CreatureFixture
{
    [Fact]
    public void LegInitialisedAgainWhileItsTimersRunKeepsTheEarlierTimersGoing()
    {
        Ground();
        var body = QuietBody(new Vector3(0f, 2f, 0f), LegTemplate(minDuration: 0.3f));
        var leg = Request(body, new Vector3(3f, 0f, 0f), growCoef: 10f, lifeTime: 0.5f);
        Frames(2);

        leg.Initialize(leg.footPosition, 10, body.maxLegDistance, 10f, body, 100f);
        Frames(2);
        Assert.Equal(1f, leg.growTarget);

        // The first lifetime still ends at half a second, though the second one runs for a hundred.
        Frames(2);
        Assert.Equal(0f, leg.growTarget);
    }

    [Fact]
    public void LegTakenFromThePoolRunsFreshTimers()
    {
        Ground();
        var body = QuietBody(new Vector3(0f, 2f, 0f), LegTemplate());
        var leg = Request(body, new Vector3(3f, 0f, 0f), growCoef: 10f, lifeTime: 0.3f);
        Frames(30);
        Assert.False(leg.GameObject.ActiveSelf);

        // Back from the pool, its lifetime counts from the new start.
        var again = Request(body, new Vector3(3f, 0f, 0f), growCoef: 10f, lifeTime: 1f);
        Assert.Same(leg, again);
        Frames(9);
        Assert.Equal(1f, again.growTarget);
        Frames(2);
        Assert.Equal(0f, again.growTarget);
    }
}

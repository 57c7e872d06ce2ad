/*
 * Follows single legs through growth, deployment, retraction and pooling, and checks the curve
 * they are drawn along. The behaviour tests use a body that places nothing itself, request legs by
 * hand and step frames of 0.1 seconds, then read the leg's growTarget and progression beside the
 * body's counters. The curve tests call the static methods of Leg directly and need no frames.
 */
using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Game.Tests.Creature;

public sealed class LegTests : CreatureFixture
{
    private static readonly Vector3 BodyPosition = new(0f, 2f, 0f);
    private static readonly Vector3 NearFoot = new(3f, 0f, 0f);

    [Fact]
    public void LegGrowsDeploysRetractsAndGoesBackToThePoolWithTheCountersFollowing()
    {
        Ground();
        var body = QuietBody(BodyPosition, LegTemplate());
        var leg = Request(body, NearFoot, growCoef: 5f, lifeTime: 1f);
        var line = leg.GetComponent<LineRenderer>()!;
        Assert.Equal(1, body.legCount);

        var sawDeployed = false;
        var sawRemoved = false;
        for (var frame = 0; frame < 100 && leg.GameObject.ActiveSelf; frame++)
        {
            Frame();
            // A recycled leg has an empty line, so the checks in this loop hold only while it is
            // active.
            if (!leg.GameObject.ActiveSelf)
            {
                break;
            }

            Assert.Equal(leg.progression > 0.9f, leg.isDeployed);
            Assert.Equal(leg.isDeployed ? 1 : 0, body.deployedLegs);
            // The leg leaves legCount when it falls below half on the way back, some time before
            // it returns to the pool.
            var removed = leg.growTarget == 0f && leg.progression < 0.5f;
            Assert.Equal(removed ? 0 : 1, body.legCount);
            Assert.Equal(CurveTip(leg), line.Positions[^1]);
            sawDeployed |= leg.isDeployed;
            sawRemoved |= removed;
        }

        Assert.True(sawDeployed);
        Assert.True(sawRemoved);
        Assert.False(leg.GameObject.ActiveSelf);
        Assert.Same(body.Transform, leg.Transform.Parent);
        Assert.Equal(0, line.PositionCount);
        Assert.Equal(0, body.legCount);
        Assert.Equal(0, body.deployedLegs);
        Assert.Equal(1, body.AvailableLegCount);
        // Recycling happens at a small remainder and does not reset it to zero; the next growth
        // starts from there.
        Assert.InRange(leg.progression, 0f, 0.05f);
    }

    [Fact]
    public void LegTakenFromThePoolGrowsFromTheProgressionItWasRecycledAt()
    {
        Ground();
        var body = QuietBody(BodyPosition, LegTemplate());
        var leg = Request(body, NearFoot, growCoef: 5f, lifeTime: 0.5f);
        Frames(60);
        Assert.False(leg.GameObject.ActiveSelf);
        var recycledAt = leg.progression;
        // A value above zero is needed to tell keeping the progression from resetting it.
        Assert.True(recycledAt > 0f);

        var again = Request(body, NearFoot);

        Assert.Same(leg, again);
        Assert.True(again.GameObject.ActiveSelf);
        // No frame has run since the request, so growth cannot have changed the value yet.
        Assert.Equal(recycledAt, again.progression);
        Assert.Equal(1f, again.growTarget);
        Assert.Equal(0, body.AvailableLegCount);
        Assert.Equal(1, body.legCount);
    }

    [Fact]
    public void LifetimeOverWhileTooFewLegsAreDeployedHoldsUntilTheFrameEnoughAre()
    {
        Ground();
        var body = QuietBody(BodyPosition, LegTemplate(), minimumAnchoredLegs: 1, partsPerLeg: 2);
        Assert.Equal(2, body.minimumAnchoredParts);
        var first = Request(body, NearFoot, growCoef: 10f, lifeTime: 0.5f);
        // Three seconds is well past the lifetime of 0.5, yet the leg holds: one part is deployed
        // and two are required.
        Frames(30);
        Assert.Equal(1, body.deployedLegs);
        Assert.Equal(1f, first.growTarget);

        var second = Request(body, new Vector3(-3f, 0f, 0f), growCoef: 2f);
        // The first leg is checked before each frame and again right after the loop, so it must
        // let go in the very frame in which the second deploys.
        while (!second.isDeployed)
        {
            Assert.Equal(1f, first.growTarget);
            Frame();
        }

        Assert.Equal(0f, first.growTarget);
        Assert.Equal(1f, second.growTarget);
    }

    [Theory]
    // foot x, min duration, minimum anchored legs: whether the distance rule takes the leg away.
    [InlineData(10f, 0.2f, 0, true)]
    [InlineData(10f, 100f, 0, false)]
    [InlineData(10f, 0.2f, 1, false)]
    [InlineData(4f, 0.2f, 0, false)]
    public void DistanceRuleNeedsTheMinimumDurationAndMoreThanTheAnchoredLegsDeployed(float footX, float minDuration,
        int anchoredLegs, bool retracts)
    {
        Ground();

        // The quiet body keeps its placement origin at the world origin; maxLegDistance is 6.3.
        var body = QuietBody(BodyPosition, LegTemplate(minDuration), minimumAnchoredLegs: anchoredLegs);
        // The lifetime stays at 100 seconds and only two pass, so it cannot be what retracts the
        // leg. A foot at 10 is beyond 6.3 and one at 4 is within it; with one anchored leg
        // required, the single deployed leg is not more than enough.
        var leg = Request(body, new Vector3(footX, 0f, 0f), growCoef: 10f);
        Frames(20);

        Assert.Equal(retracts ? 0f : 1f, leg.growTarget);
    }

    [Fact]
    public void LegWhoseFootCannotSeeTheBodyRetractsAtItsFirstFrame()
    {
        Ground();
        // The wall spans x from 1.4 to 1.6 up to a height of 2, and the line from the body to the
        // foot crosses it at height 1.
        Box(new Vector3(1.5f, 1f, 0f), new Vector3(0.2f, 2f, 20f), "wall");
        var body = QuietBody(BodyPosition, LegTemplate());
        var leg = Request(body, NearFoot, growCoef: 5f);

        Frame();

        Assert.Equal(0f, leg.growTarget);
        // The leg has hardly grown, so turning back and being recycled fall into the same frame.
        Assert.False(leg.GameObject.ActiveSelf);
        Assert.Equal(0, body.legCount);
        Assert.Equal(1, body.AvailableLegCount);
    }

    /// <summary>
    /// Exactly 0.9 counts neither as deploying nor as undeploying: coming from 0.9 the leg stays
    /// out of the count, coming from 0.95 it stays in.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(0.95f, 1)]
    public void ProgressionOfExactlyNineTenthsLeavesTheDeployedCountAlone(float before, int deployedAfter)
    {
        Ground();
        var body = QuietBody(BodyPosition, LegTemplate());
        // A growth coefficient of zero keeps the frames from moving the progression that the test
        // writes by hand.
        var leg = Request(body, NearFoot, growCoef: 0f);
        leg.progression = before;
        Frame();
        leg.progression = 0.9f;
        Frame();

        Assert.Equal(0.9f, leg.progression);
        Assert.Equal(deployedAfter, body.deployedLegs);
        Assert.Equal(deployedAfter == 1, leg.isDeployed);
    }

    [Theory]
    // ground under the spread foot point or none: where the curve ends
    [InlineData(true, 0f)]
    [InlineData(false, 0.4f)]
    public void HandlesRunFromTheBodyOverTheArchToAGroundPointBesideTheFoot(bool ground, float expectedEndY)
    {
        if (ground)
        {
            Ground();
        }

        var body = QuietBody(BodyPosition, LegTemplate(height: 2f, finalFootDistance: 1f));
        var foot = new Vector3(3f, 0.4f, 1f);
        var leg = Request(body, foot);
        var h = leg.handles;

        Assert.Equal(8, h.Length);
        Assert.Equal(BodyPosition, h[0]);
        Assert.Equal(foot + new Vector3(0f, 0.05f, 0f), h[6]);
        Assert.Equal(BodyPosition.Y + 2f, h[2].Y, 4);
        // With ground below, the last handle lands on it at 0; without ground it keeps the foot's
        // own height of 0.4.
        Assert.Equal(expectedEndY, h[7].Y, 4);
        // The direction of the spread is left open; only its length on the ground plane is fixed,
        // by finalFootDistance.
        var spread = new Vector2(h[7].X - foot.X, h[7].Z - foot.Z);
        Assert.Equal(1f, spread.Length(), 4);
    }

    /// <summary>
    /// With resolution 40 the samples are 41 steps from 0 to just below 1, plus the tip, 42 in all;
    /// with 10, the steps 0 to 0.9 plus the tip make 11. Resolutions of zero and below must still
    /// end, and give three points.
    /// </summary>
    [Theory]
    // t, resolution, points: t = 1 after forty steps of 1/40 lies just below 1, after ten of 1/10 just above.
    [InlineData(0f, 40, 2)]
    [InlineData(1f, 40, 42)]
    [InlineData(1f, 10, 11)]
    [InlineData(-0.5f, 10, 1)]
    [InlineData(1f, 0, 3)]
    [InlineData(1f, -4, 3)]
    public void SamplesStepAlongTheCurveAndEndAtItsTip(float t, int resolution, int expectedCount)
    {
        var handles = StraightHandles();
        var points = new List<Vector3>();

        // The handles go in as a copy, so the checks compare against values the call cannot have
        // altered.
        Leg.GetSamplePoints((Vector3[])handles.Clone(), resolution, t, new Vector3[handles.Length], points);

        Assert.Equal(expectedCount, points.Count);
        Assert.Equal(t <= 0f ? handles[0] : handles[^1], points[^1]);
        Assert.Equal(handles[0], points[0]);
    }

    /// <summary>
    /// Evenly spaced handles make the curve run at constant speed, so the point is 7 * t: 0.25
    /// gives 1.75. A t of 2 is held at the end, 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1.75f)]
    [InlineData(0.5f, 3.5f)]
    [InlineData(1f, 7f)]
    [InlineData(2f, 7f)]
    public void CurvePointOfEvenlySpacedHandlesOnALineIsTheShareOfTheLine(float t, float expectedX)
    {
        var point = Leg.GetPointOnCurve(StraightHandles(), t);

        Assert.Equal(expectedX, point.X, 4);
    }

    [Fact]
    public void CurveOfOneHandleIsThatHandle()
    {
        var handle = new[] { new Vector3(1f, 2f, 3f) };

        Assert.Equal(handle[0], Leg.GetPointOnCurve(handle, 0.7f));
    }

    private static Vector3[] StraightHandles()
    {
        var handles = new Vector3[8];
        for (var i = 0; i < handles.Length; i++)
        {
            handles[i] = new Vector3(i, 0f, 0f);
        }

        return handles;
    }

    /// <summary>
    /// Evaluates a copy, so that looking at the tip cannot disturb the handles of the live leg.
    /// </summary>
    private static Vector3 CurveTip(Leg leg) =>
        Leg.GetPointOnCurve((Vector3[])leg.handles.Clone(), leg.progression);
}

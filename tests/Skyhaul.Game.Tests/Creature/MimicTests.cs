/*
 * Checks where a body puts its feet, when it places a group of legs, and how it pools, resets and
 * recycles them. Tests of placement go through PlacingBody, whose AfterReset helper changes the
 * body between its start and its first placement, both within one frame. Tests of the pool use a
 * quiet body and request legs by hand, so no placement interferes with the counts. Results are
 * read from the active legs under the body and from its public counters.
 */
using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

public sealed class MimicTests : CreatureFixture
{
    private static readonly Vector3 BodyPosition = new(0f, 1f, 0f);

    /// <summary>
    /// The lower bound 3.18 is 4.5 times the cosine of 45 degrees. At rest both bounds are 4.5, so
    /// the distance is exact and only the direction is open.
    /// </summary>
    [Theory]
    // velocity; the foot's distance from the body lies in [low, high] on the ground plane
    [InlineData(3f, 0f, 3.18f, 4.5f)]
    [InlineData(0f, -2f, 3.18f, 4.5f)]
    [InlineData(-2f, 2f, 3.18f, 4.5f)]
    [InlineData(0.5f, 0.5f, 3.18f, 4.5f)]
    [InlineData(0f, 0f, 4.5f, 4.5f)]
    public void FootPointLiesOnTheGroundAheadOfTravel(float vx, float vz, float low, float high)
    {
        var velocity = new Vector3(vx, 0f, vz);
        for (var seed = 0; seed < 12; seed++)
        {
            // Seeding before the body exists makes each of the twelve placements repeatable while
            // the draws differ between them.
            Rand.Seed(seed);
            var body = PlacingBody(BodyPosition, velocity);

            var legs = ActiveLegs(body);
            Assert.Equal(body.partsPerLeg, legs.Count);
            var foot = legs[0].footPosition;
            foreach (var leg in legs)
            {
                // One placement brings partsPerLeg legs, and they share a single foot point.
                Assert.Equal(foot, leg.footPosition);
            }

            Assert.Equal(0f, foot.Y, 4);
            var offset = new Vector3(foot.X, 0f, foot.Z) - new Vector3(BodyPosition.X, 0f, BodyPosition.Z);
            Assert.InRange(offset.Length(), low - 1e-3f, high + 1e-3f);
            if (velocity != Vector3.Zero)
            {
                Assert.InRange(CreatureMath.Angle(velocity, offset), 0f, 45.01f);
                // The origin moves ahead by newLegRadius whatever the speed, since the velocity is
                // normalised; at rest there is no direction and it stays on the body.
                Assert.Equal(BodyPosition + Vector3.Normalize(velocity) * body.newLegRadius, body.legPlacerOrigin);
            }
            else
            {
                Assert.Equal(BodyPosition, body.legPlacerOrigin);
            }

            // The body goes before the next seed, so its legs and draws do not mix with those of
            // the following one.
            SceneObject.Destroy(body.GameObject);
            Frame();
        }
    }

    [Fact]
    public void WallBetweenBodyAndGroundPointTakesTheFootPointOnTheWall()
    {
        Box(new Vector3(1.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f), "wall");
        var body = PlacingBody(BodyPosition, new Vector3(3f, 0f, 0f));

        var foot = ActiveLegs(body)[0].footPosition;
        // The wall is 0.2 thick around x = 1.5, so the face towards the body lies at 1.4.
        Assert.Equal(1.4f, foot.X, 4);
        Assert.InRange(foot.Y, 0f, BodyPosition.Y);
    }

    /// <summary>
    /// From 16 a group of four just fits, 16 + 4 = 20; from 17 it would reach 21, so none of it is
    /// placed, not even the three that would fit.
    /// </summary>
    [Theory]
    // leg parts alive before the placement with the defaults (20 at most, 4 per placement), and after it
    [InlineData(0, 4)]
    [InlineData(16, 20)]
    [InlineData(17, 17)]
    [InlineData(20, 20)]
    public void PlacementWaitsForRoomForAWholeGroup(int before, int after)
    {
        // Only the counter is preset, with no legs behind it, so the active legs are exactly those
        // of this placement.
        var body = PlacingBody(BodyPosition, Vector3.Zero, setup: mimic => mimic.legCount = before);

        Assert.Equal(after, body.legCount);
        Assert.Equal(after - before, ActiveLegs(body).Count);
    }

    [Fact]
    public void PlacementsComeAtMostOncePerCooldown()
    {
        var body = PlacingBody(BodyPosition, Vector3.Zero, setup: mimic => mimic.newLegCooldown = 1f);
        // Frame 0 stands for the placement that PlacingBody has already run.
        var placedAt = new List<int> { 0 };
        var count = body.legCount;
        for (var frame = 1; frame <= 25; frame++)
        {
            Frame();
            if (body.legCount > count)
            {
                placedAt.Add(frame);
                count = body.legCount;
            }
        }

        // With fewer than two placements the loop below would compare nothing.
        Assert.True(placedAt.Count >= 2);
        for (var i = 1; i < placedAt.Count; i++)
        {
            // A cooldown of one second is ten frames of 0.1.
            Assert.True(placedAt[i] - placedAt[i - 1] >= 10, "placements at frames " + string.Join(", ", placedAt));
        }
    }

    [Fact]
    public void BodyHiddenDuringItsCooldownPlacesAgainOnceShown()
    {
        // A hundred seconds cannot run out in these few frames, so a second group can come only
        // from hiding and showing the body.
        var body = PlacingBody(BodyPosition, Vector3.Zero, setup: mimic => mimic.newLegCooldown = 100f);
        Frame();
        Assert.False(body.canCreateLeg);
        var earlier = ActiveLegs(body);

        body.GameObject.SetActive(false);
        Frame();
        body.GameObject.SetActive(true);
        Frame();

        // False again, because the new placement has started a cooldown of its own.
        Assert.False(body.canCreateLeg);
        Assert.Equal(2 * body.partsPerLeg, ActiveLegs(body).Count);

        // Legs hidden part-way lost their timers with the body; they fold away rather than hold for good.
        Assert.All(earlier, leg => Assert.Equal(0f, leg.growTarget));
    }

    [Fact]
    public void WithoutGroundUnderTheFootPointNoLegIsPlacedAndNoCooldownStarts()
    {
        // Built by hand because PlacingBody would lay ground.
        var body = new GameObject("body").AddComponent<Mimic>();
        body.Transform.Position = BodyPosition;
        body.legTemplate = LegTemplate();

        Frames(5);

        Assert.Equal(0, body.legCount);
        Assert.Empty(ActiveLegs(body));
        // The body must stay ready, so that it can place as soon as ground appears and not after a
        // wait for nothing.
        Assert.True(body.canCreateLeg);
    }

    [Fact]
    public void ResetDropsThisBodysGrowingLegsKeepsItsPoolAndLeavesOtherBodiesAlone()
    {
        Ground();
        // The wall cuts off the three feet at x = 3, so one frame sends those legs to the pool;
        // the later foot at x = -3 is on the open side.
        Box(new Vector3(1.5f, 1f, 0f), new Vector3(0.2f, 2f, 20f), "wall");
        var body = QuietBody(BodyPosition, LegTemplate());
        var first = Request(body, new Vector3(3f, 0f, 0f));
        var second = Request(body, new Vector3(3f, 0f, 1f));
        var third = Request(body, new Vector3(3f, 0f, 2f));
        Frame();
        Assert.Equal(3, body.AvailableLegCount);

        // The last one recycled comes out first.
        var growing = Request(body, new Vector3(-3f, 0f, 0f));
        Assert.Same(third, growing);
        var other = QuietBody(new Vector3(20f, 1f, 0f), LegTemplate());
        var othersLeg = Request(other, new Vector3(23f, 0f, 0f));
        body.newLegRadius = 5f;
        Frame();
        // Changing newLegRadius has no effect on maxLegDistance until the reset, which turns 5
        // into 10.5.
        Assert.Equal(6.3f, body.maxLegDistance, 4);

        body.ResetMimic();
        // IsDestroyed is read after a frame, so the removal has had time to take effect.
        Frame();

        Assert.True(growing.GameObject.IsDestroyed);
        Assert.False(othersLeg.GameObject.IsDestroyed);
        Assert.Equal(1, other.legCount);
        Assert.Equal(0, body.legCount);
        Assert.Equal(0, body.deployedLegs);
        Assert.Equal(10.5f, body.maxLegDistance, 4);
        Assert.Equal(2, body.AvailableLegCount);
        Assert.InRange(body.velocity.Length(), 0f, 1f);
        Assert.Equal(0f, body.velocity.Y);

        // The pool is last in, first out: third left it earlier, so second comes next and then
        // first.
        Assert.Same(second, Request(body, new Vector3(-3f, 0f, 1f)));
        Assert.Same(first, Request(body, new Vector3(-3f, 0f, 2f)));
        Assert.Equal(0, body.AvailableLegCount);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void RecyclingTheSameLegTwiceIsRefused()
    {
        Ground();
        var body = QuietBody(BodyPosition, LegTemplate());
        var leg = Request(body, new Vector3(3f, 0f, 0f));
        body.RecycleLeg(leg.GameObject);

        Assert.Throws<InvalidOperationException>(() => body.RecycleLeg(leg.GameObject));
        // The count is still one, so the refused call did not put the leg into the pool a second
        // time.
        Assert.Equal(1, body.AvailableLegCount);
    }

    /// <summary>
    /// A body over ground; its first frame resets it, then <paramref name="setup"/> sets it up before its first placement
    /// step, which has run when this returns unless <paramref name="placeFirst"/> is false.
    /// </summary>
    private Mimic PlacingBody(Vector3 position, Vector3 velocity, bool placeFirst = true, Action<Mimic>? setup = null)
    {
        Ground();
        var body = new GameObject("body").AddComponent<Mimic>();
        body.Transform.Position = position;
        body.legTemplate = LegTemplate();
        // Added after the Mimic so that its start comes later; run earlier, the velocity set here
        // would be overwritten by the body's reset.
        body.GameObject.AddComponent<AfterReset>().Setup = mimic =>
        {
            mimic.velocity = velocity;
            setup?.Invoke(mimic);
        };

        if (placeFirst)
        {
            Frame();
        }

        return body;
    }

    /// <summary>Starts after the body's own start, so what it sets holds for the body's first placement.</summary>
    private sealed class AfterReset : MonoBehaviour
    {
        public Action<Mimic>? Setup { get; set; }

        protected override void Start() => Setup?.Invoke(GetComponent<Mimic>()!);
    }
}

/*
 * Checks how a spawn area fills itself, replaces released loot and places what it brings back.
 * Each test builds an area with the shared manager, which the host ticks, runs frames, and reads
 * the loot found under the area. Half-second frames divide the 2 s respawn period exactly, so
 * comebacks can be pinned to a frame number. Loot leaves an area through CatchAndRelease.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class SpawnAreaTests : LootFixture
{
    private readonly GameManager _gameManager = new();

    public SpawnAreaTests() => Host.AddTickable(_gameManager);

    [Fact]
    public void It_takes_its_numbers_from_the_catalogue_and_fills_itself_at_its_first_frame()
    {
        var area = BuildArea(LootType.id1, new Vector3(50f, 0f, 50f), _gameManager);

        Assert.Equal(3, area.SpawnCount);
        Assert.Equal(2f, area.RespawnTimer);
        Assert.Equal(20f, area.MoveAreaInfo.Radius);
        Assert.Equal(10f, area.MoveAreaInfo.InRadius);
        // The views are scaled to diameters: twice the outer radius of 20 and twice the inner
        // radius of 10.
        Assert.Equal(new Vector3(40f, 40f, 1f), area.AreaView!.LocalScale);
        Assert.Equal(new Vector3(20f, 20f, 1f), area.AreaInView!.LocalScale);
        Assert.Empty(Loots(area));

        Frame();

        var loots = Loots(area);
        Assert.Equal(3, loots.Count);
        foreach (var loot in loots)
        {
            Assert.Same(area.MoveAreaInfo, loot.MoveAreaInfo);
            Assert.Equal(LootType.id1, loot.LootType);
            Assert.Equal(1f, loot.CatchTime);
            // The first fill stays within the inner radius of 10; the small margin absorbs float
            // rounding.
            Assert.True(Flat(loot.Transform.Position - area.Transform.Position) <= 10f + 1e-3f);
        }
    }

    [Fact]
    public void A_kind_with_no_count_spawns_nothing_and_never_arms_its_timer()
    {
        var area = BuildArea(LootType.id3, Vector3.Zero, _gameManager);
        Frames(30);
        Assert.Empty(Loots(area));
        Assert.Equal(0, area.CurrenSpawnItems);
    }

    // Releases happen between frames of 0.5 s; the period is 2 s (4 frames).
    [Theory]
    [InlineData(new[] { 1 }, new[] { 5 })] // back at the first frame at or after release + period
    [InlineData(new[] { 1, 2 }, new[] { 5, 9 })] // the second release does not restart the countdown
    [InlineData(new[] { 1, 2, 3 }, new[] { 5, 9, 13 })]
    [InlineData(new[] { 1, 7 }, new[] { 5, 9 })] // the last comeback re-armed the timer, which is still counting
    [InlineData(new[] { 1, 10 }, new[] { 5, 14 })] // the timer fired once more on a full area and went idle
    public void Respawns_come_back_one_period_apart(int[] releaseAfterFrame, int[] expectedBackAtFrame)
    {
        var area = BuildArea(LootType.id1, Vector3.Zero, _gameManager);
        Frame(0.5f);
        var comebacks = new List<int>();
        int lastOut = Loots(area).Count;

        for (int frame = 1; frame <= 16; frame++)
        {
            if (Array.IndexOf(releaseAfterFrame, frame) >= 0)
            {
                CatchAndRelease(Loots(area)[0]);
                lastOut--;
            }

            Frame(0.5f);
            int outNow = Loots(area).Count;
            // Adds one entry for each loot that came back, so two returning together would show up
            // as a repeated frame number. lastOut was lowered at the release, which keeps a
            // release and a comeback in the same pass from cancelling out.
            for (int n = lastOut; n < outNow; n++)
            {
                // The fill above was frame 1, so this pass released after frame number frame and
                // then ran frame + 1. A release after frame 1 returns four frames later, at 5.
                comebacks.Add(frame + 1);
            }

            lastOut = outNow;
            Assert.Equal(outNow, area.CurrenSpawnItems);
        }

        // In the row with a release after frame 7, the loot returns at 9 and not at 11, because
        // the countdown re-armed at 5 was already half done. After frame 10 the timer is idle, so
        // a full period runs and gives 14.
        Assert.Equal(expectedBackAtFrame, comebacks);
    }

    [Fact]
    public void A_respawned_loot_is_free_whole_and_anywhere_in_the_outer_circle()
    {
        var area = BuildArea(LootType.id1, new Vector3(0f, 1f, 0f), _gameManager);
        Frame(0.5f);
        float farthest = 0f;
        // A single respawn may also land inside the inner circle, so forty are sampled and only
        // the farthest has to exceed 10.
        for (int round = 0; round < 40; round++)
        {
            var loot = Loots(area)[0];
            // The loot is detached and shrunk before its release, so the parent and scale checks
            // below pass only if the respawn restores both.
            loot.Transform.SetParent(null);
            loot.Transform.LocalScale = new Vector3(0.3f);
            CatchAndRelease(loot);
            Assert.False(loot.GameObject.ActiveSelf);
            Frames(4, 0.5f);

            Assert.True(loot.GameObject.ActiveSelf);
            Assert.Same(area.Transform, loot.Transform.Parent);
            Assert.Equal(Vector3.One, loot.Transform.LocalScale);
            Assert.False(loot.IsCatched);
            Assert.Equal(loot.CatchTime, loot.CurrentTime);
            float d = Flat(loot.Transform.Position - area.Transform.Position);
            farthest = MathF.Max(farthest, d);
        }

        Assert.True(farthest > 10f, "respawns use the outer circle: " + farthest);
    }

    private static void CatchAndRelease(LootObject loot)
    {
        // The 100 passed next is far above id1's catch time of 1, so one call is enough to use it
        // up.
        loot.IsCatchProcess = true;
        loot.SetCatchTime(100f);
        loot.ReleaseObj();
    }

    /// <summary>
    /// Released loot is missing from this list until it respawns; the comeback counting relies on
    /// that.
    /// </summary>
    private static List<LootObject> Loots(SpawnArea area)
    {
        var all = new List<LootObject>();
        area.GetComponentsInChildren(all);
        return all;
    }

    /// <summary>
    /// Drops the height, because the area's radii are measured on the ground plane.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

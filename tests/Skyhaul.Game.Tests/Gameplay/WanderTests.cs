/*
 * Checks the wandering of loot: how MoveAreaInfo picks random points and how ItemMover travels to
 * one. The mover is built alone on a bare GameHost and driven by hand: SetEndPosition gives the
 * target, a host step lets time pass, and MoveProcessing makes the move and raises
 * OnGetEndPosition on landing. MoveProcessing takes no time argument, so the step has to come
 * before it.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class WanderTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 25f)]
    [InlineData(true, 0.1f)]
    public void Random_points_keep_the_centre_height_and_lie_between_a_tenth_and_the_radius(bool inner, float expectedMax)
    {
        Rand.Seed(7);
        // The unused radius gets a different value, so reading the wrong one would break the
        // range. At InRadius 0.1 the range shrinks to a single distance, 0.1.
        var area = new MoveAreaInfo { StartPosition = new Vector3(3f, 2f, -4f), Radius = 25f, InRadius = inner ? expectedMax : 10f };
        float farthest = 0f;
        for (int i = 0; i < 2000; i++)
        {
            Vector3 p = area.GetRandomPosition(inner);
            Assert.Equal(2f, p.Y);
            float d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(3f, -4f));
            Assert.InRange(d, 0.1f - 1e-4f, expectedMax + 1e-4f);
            farthest = MathF.Max(farthest, d);
        }

        // Staying within the range is not enough: points crowded near the centre would pass it, so
        // one of the 2000 must come within 5% of the edge.
        Assert.True(farthest > expectedMax * 0.95f, "the whole circle is used: " + farthest);
    }

    [Fact]
    public void A_target_on_the_spot_is_reached_at_once()
    {
        var mover = new GameObject("m").AddComponent<ItemMover>();
        mover.Transform.Position = new Vector3(1f, 0f, 1f);
        int arrivals = 0;
        mover.OnGetEndPosition += () => arrivals++;

        mover.SetEndPosition(mover.Transform.Position);
        _host.Step(0.1f);
        mover.MoveProcessing();

        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// Wandering covers 2 m a second: 0.5 s gives 1 m, and 2.5 s gives exactly the 5 m to the
    /// target. While catching, 0.5 s is already enough, and the mover stops on the target without
    /// passing it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f, 0)]
    [InlineData(false, 2.5f, 5f, 1)]
    [InlineData(true, 0.5f, 5f, 1)]
    public void Steps_at_the_speed_of_its_state_and_lands_on_the_target(bool catching, float seconds, float expectedX, int expectedArrivals)
    {
        var mover = new GameObject("m").AddComponent<ItemMover>();
        mover.IsCatching = catching;
        int arrivals = 0;
        mover.OnGetEndPosition += () => arrivals++;
        mover.SetEndPosition(new Vector3(5f, 0f, 0f));

        _host.Step(seconds);
        mover.MoveProcessing();

        Assert.Equal(expectedX, mover.Transform.Position.X, 4);
        Assert.Equal(expectedArrivals, arrivals);
    }

    [Fact]
    public void The_model_faces_a_new_target_and_keeps_facing_while_moving()
    {
        var mover = new GameObject("m").AddComponent<ItemMover>();
        var model = new GameObject("model");
        model.Transform.SetParent(mover.Transform);
        mover.Model = model.Transform;

        mover.SetEndPosition(new Vector3(-3f, 0f, 0f));

        Assert.True(Vector3.Distance(-Vector3.UnitX, model.Transform.Forward) < 1e-5f);
        // Turning the model away by hand shows that only SetEndPosition turns it: a move that also
        // set the rotation would undo this.
        model.Transform.Rotation = Quaternion.Identity;
        _host.Step(0.1f);
        mover.MoveProcessing();
        Assert.Equal(Quaternion.Identity, model.Transform.Rotation);
    }
}

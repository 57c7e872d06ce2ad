/*
 * Steps a small physics world and checks where moving bodies stop, what velocity they keep and
 * which hits are reported. A test builds colliders and bodies with the helpers inherited from
 * PhysicsScene, advances time with Step, then reads the body or empties the recorded callbacks
 * with Drain. Creation order matters, because hits are delivered in the order the colliders were
 * registered. The expected numbers rest on a step of 1/60 s, so a speed of 60 covers one unit a
 * step.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class RigidbodyTests : PhysicsScene
{
    /// <summary>
    /// Gravity stays off unless a test sets UseGravity, so a missile keeps its velocity until it
    /// hits something.
    /// </summary>
    private Rigidbody Missile(string name, Vector3 position, Vector3 velocity, float radius = 0.1f)
    {
        var go = Object(name, position);
        go.AddComponent<SphereCollider>().Radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(600f)]      // 10 units a frame against a wall 2 cm thick
    [InlineData(60000f)]
    public void A_fast_body_stops_at_a_thin_wall_instead_of_passing_through(float speed)
    {
        Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.02f));
        var missile = Missile("missile", Vector3.Zero, new Vector3(0, 0, speed));

        // At speed 10 the body covers 1/6 of a unit a step and needs about 30 steps to reach the
        // wall; the faster ones get there within the first.
        Step(speed < 100f ? 40 : 2);

        var z = missile.Position.Z;
        // The near face is at 4.99, so a sphere of radius 0.1 touches it with its centre at 4.89.
        // It may stop up to 0.011 short of that, but not beyond it.
        Assert.InRange(z, 5f - 0.01f - 0.1f - 0.011f, 5f - 0.01f - 0.1f);
        Assert.Equal(Vector3.Zero, missile.Velocity);
        Assert.Equal(new[] { "wall: Hit missile", "missile: Hit wall" }, Drain());
    }

    [Fact]
    public void Hitting_a_slanted_wall_keeps_the_velocity_along_it()
    {
        var wall = Box("wall", new Vector3(0, 0, 3), new Vector3(10, 10, 0.5f));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var body = Missile("body", Vector3.Zero, new Vector3(0, 0, 60f));
        Step(3);

        var along = Vector3.Transform(Vector3.UnitX, wall.Transform.Rotation);
        var velocity = body.Velocity;
        Assert.True(MathF.Abs(Vector3.Dot(velocity, wall.Transform.Forward)) < 1e-3f, velocity.ToString());
        // Only the part of the velocity that points into the wall is lost: 60 along z is about
        // -42.4 along the wall's turned x axis, before and after.
        Assert.Equal(Vector3.Dot(new Vector3(0, 0, 60f), along), Vector3.Dot(velocity, along), 2);
    }

    [Fact]
    public void Two_hits_in_one_step_come_in_registration_order_and_again_only_after_parting()
    {
        // The sphere's front is 0.5 from both boxes and 30 a second moves it 0.5 a step, so it
        // reaches the two together.
        var missile = Missile("missile", new Vector3(0, 0, 0), new Vector3(0, 0, 30f), radius: 0.5f);
        Box("left", new Vector3(-0.5f, 0, 1.5f), new Vector3(1, 1, 1));
        Box("right", new Vector3(0.5f, 0, 1.5f), new Vector3(1, 1, 1));
        Step();
        Assert.Equal(new[] { "missile: Hit left", "left: Hit missile", "missile: Hit right", "right: Hit missile" }, Drain());

        missile.Velocity = new Vector3(0, 0, 30f);
        Step(3);
        Assert.Empty(Drain());

        // One unit back and one unit forward again: the step spent apart is what makes the next
        // touch count as new.
        missile.Velocity = new Vector3(0, 0, -60f);
        Step();
        missile.Velocity = new Vector3(0, 0, 60f);
        Step();
        Assert.Equal(4, Drain().Length);
    }

    [Fact]
    public void Solid_colliders_without_a_body_or_mover_report_nothing()
    {
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        Box("crate", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        Step();
        Assert.Empty(Drain());
    }

    [Fact]
    public void A_kinematic_body_goes_where_it_is_moved_and_turns_in_the_next_step()
    {
        var body = Missile("body", Vector3.Zero, new Vector3(0, 0, 100f));
        body.IsKinematic = true;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Box("wall", new Vector3(0, 0, 2), new Vector3(4, 4, 0.1f));

        // The target lies beyond the wall, and the body still arrives there: a kinematic move is
        // not stopped by colliders, and the velocity of 100 is not applied.
        body.MovePosition(new Vector3(0, 0, 4));
        body.MoveRotation(turn);
        Assert.Equal(Vector3.Zero, body.Position);
        Step();

        Assert.Equal(new Vector3(0, 0, 4), body.Position);
        Assert.True(Quaternion.Dot(turn, body.Rotation) > 0.9999f);
        Step();
        Assert.Equal(new Vector3(0, 0, 4), body.Position);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it()
    {
        var floating = Missile("floating", new Vector3(0, 10, 0), Vector3.Zero);
        var falling = Missile("falling", new Vector3(5, 10, 0), Vector3.Zero);
        falling.UseGravity = true;
        Step(30);

        // No tolerance is needed, since nothing moves this body.
        Assert.Equal(10f, floating.Position.Y);
        // Half a second of free fall: about 1.23 units (a little more, stepping the velocity first).
        Assert.InRange(falling.Position.Y, 8.6f, 8.8f);
    }

    [Fact]
    public void A_body_on_an_inactive_object_stays_put()
    {
        var body = Missile("body", Vector3.Zero, new Vector3(1, 0, 0));
        body.GameObject.SetActive(false);
        Step(5);
        Assert.Equal(Vector3.Zero, body.Position);
        body.GameObject.SetActive(true);
        Step();
        Assert.True(body.Position.X > 0f);
    }

    [Fact]
    public void A_hit_handler_that_switches_the_colliders_off_still_hears_the_other_hit_of_that_step()
    {
        var missile = Missile("missile", new Vector3(0, 0, 0), new Vector3(0, 0, 30f), radius: 0.5f);
        var hits = 0;
        missile.GetComponent<ContactRecorder>()!.OnCollision = _ =>
        {
            // The first hit disables the collider, so a count of 2 shows that the second hit was
            // already due.
            hits++;
            missile.GetComponent<SphereCollider>()!.Enabled = false;
        };
        Box("left", new Vector3(-0.5f, 0, 1.5f), new Vector3(1, 1, 1));
        Box("right", new Vector3(0.5f, 0, 1.5f), new Vector3(1, 1, 1));
        Step(3);

        Assert.Equal(2, hits);
    }
}

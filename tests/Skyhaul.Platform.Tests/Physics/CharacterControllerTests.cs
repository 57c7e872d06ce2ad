/*
 * Checks how a CharacterController moves among boxes: stopping, sliding, standing on ground,
 * reporting contacts and getting out of an overlap. A test builds its obstacles with the base
 * class's helpers, makes a mover with Craft and calls Move, whose result can be read at once from
 * the returned flags and the transform. Only the two tests about contact callbacks also call Step,
 * because those lines reach the shared log when the host steps. Resting places against walls are
 * worked out as wall face, less the mover's radius, less SkinWidth, so they follow whatever skin
 * the controller has.
 */
using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

public sealed class CharacterControllerTests : PhysicsScene
{
    // The game's craft: 15 units a second at 60 frames a second.
    private const float GameStep = 0.25f;

    /// <summary>
    /// The defaults give a capsule reaching 0.5 to the sides and 1 up and down from its position. A
    /// height of twice the radius, as in the tests with 1.3 and 2.6, leaves no straight part, so
    /// the mover is a ball.
    /// </summary>
    private CharacterController Craft(Vector3 position, float radius = 0.5f, float height = 2f)
    {
        var craft = Object("craft", position).AddComponent<CharacterController>();
        craft.Radius = radius;
        craft.Height = height;
        return craft;
    }

    /// <summary>Frames of steady pushing until the mover is past <paramref name="x"/>, or -1 if it never gets there.</summary>
    private static int FramesToPass(CharacterController mover, Vector3 push, float x, int limit = 600)
    {
        // Counting starts at 1 so that the result is the number of moves made. The check comes
        // after the move and is strict, so landing exactly on x costs one more frame.
        for (var frame = 1; frame <= limit; frame++)
        {
            mover.Move(push);
            if (mover.Transform.Position.X > x)
            {
                return frame;
            }
        }

        return -1;
    }

    [Theory]
    [InlineData(0f, 1f)]       // straight at the wall: stops
    [InlineData(1f, 1f)]       // at 45 degrees: keeps the x part
    [InlineData(-3f, 0.5f)]
    public void Moving_into_a_wall_slides_along_it_keeping_the_tangential_part(float x, float z)
    {
        // The wall's near face is at z = 2 - 0.1 = 1.9, so a mover of radius 0.5 comes to rest at
        // 1.4 less the skin. The longest slide here is x = -9, which still leaves the mover in
        // front of the wall's 10 unit half width.
        Box("wall", new Vector3(0, 0, 2), new Vector3(20, 4, 0.2f));
        var craft = Craft(Vector3.Zero);

        var flags = craft.Move(new Vector3(x, 0, z) * 3f);

        var p = craft.Transform.Position;
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.Equal(2f - 0.1f - 0.5f - craft.SkinWidth, p.Z, 2);
        Assert.Equal(x * 3f, p.X, 2);
        Assert.Equal(0f, p.Y, 4);
    }

    [Fact]
    public void A_free_move_goes_the_whole_way()
    {
        // The near face is at z = 19.9, far beyond the move's end at z = 3. The position is
        // compared exactly, so an unblocked move may not be shortened by the skin or gather
        // rounding.
        Box("wall", new Vector3(0, 0, 20), new Vector3(20, 4, 0.2f));
        var craft = Craft(Vector3.Zero);

        Assert.Equal(CollisionFlags.None, craft.Move(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(1, 2, 3), craft.Transform.Position);
    }

    [Fact]
    public void Sliding_into_a_corner_stops_against_both_walls()
    {
        Box("north", new Vector3(0, 0, 2), new Vector3(20, 4, 0.2f));
        Box("east", new Vector3(2, 0, 0), new Vector3(0.2f, 4, 20));
        var craft = Craft(Vector3.Zero);

        // A diagonal push would reach z = 5 and x = 5, but both faces stand at 1.9. Sliding along
        // one wall must not carry the mover into the other, so both coordinates end at 1.4 less
        // the skin.
        craft.Move(new Vector3(5, 0, 5));

        var p = craft.Transform.Position;
        Assert.Equal(2f - 0.1f - 0.5f - craft.SkinWidth, p.Z, 2);
        Assert.Equal(2f - 0.1f - 0.5f - craft.SkinWidth, p.X, 2);
    }

    [Fact]
    public void Triggers_its_own_children_and_ignored_layers_do_not_block()
    {
        Box("zone", new Vector3(0, 0, 2), new Vector3(20, 4, 0.2f), trigger: true);
        var ghost = Box("ghost", new Vector3(0, 0, 3), new Vector3(20, 4, 0.2f));
        ghost.GameObject.Layer = 10;
        World.IgnoreLayerCollision(0, 10);
        var craft = Craft(Vector3.Zero);
        // The child box spans z = 0.5 to 1.5, touching the mover's front from the start, so it
        // would stop the move at once if the mover's own children counted as obstacles.
        var nose = Box("nose", new Vector3(0, 0, 1), Vector3.One);
        nose.Transform.SetParent(craft.Transform);

        // The path to z = 6 crosses the trigger at 2 and the ignored layer's box at 3, so being
        // blocked by either one shows up as a shorter distance.
        craft.Move(new Vector3(0, 0, 6));

        Assert.Equal(6f, craft.Transform.Position.Z, 4);
    }

    [Fact]
    public void Standing_on_the_ground_makes_it_grounded()
    {
        // The ground's top is at y = -1.5 + 0.5 = -1, exactly where the capsule's lower end is.
        // The downward part of the move is therefore blocked while the sideways part is kept
        // whole.
        Box("ground", new Vector3(0, -1.5f, 0), new Vector3(20, 1, 20));
        var craft = Craft(Vector3.Zero);

        var flags = craft.Move(new Vector3(1, -1, 0));

        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(craft.IsGrounded);
        Assert.Equal(1f, craft.Transform.Position.X, 3);
        // Grounded describes the latest move, not the place: a purely sideways move presses on
        // nothing below, so the flag drops although the ground is still there.
        craft.Move(new Vector3(1, 0, 0));
        Assert.False(craft.IsGrounded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_switched_off_a_move_does_nothing(bool hideObject)
    {
        // Hiding the object and disabling the component are separate switches, and either one
        // alone must make Move return None and leave the position untouched.
        var craft = Craft(Vector3.Zero);
        if (hideObject)
        {
            craft.GameObject.SetActive(false);
        }
        else
        {
            craft.Enabled = false;
        }

        Assert.Equal(CollisionFlags.None, craft.Move(new Vector3(3, 0, 0)));
        Assert.Equal(Vector3.Zero, craft.Transform.Position);
    }

    [Fact]
    public void Setting_the_position_teleports_through_walls_and_moves_go_on_from_there()
    {
        Box("wall", new Vector3(0, 0, 2), new Vector3(20, 4, 0.2f));
        var craft = Craft(Vector3.Zero);
        // Writing the transform jumps over the wall at z = 2 without a collision test. The next
        // move must start from 5 and end at 6, which fails if the controller goes on from a
        // position of its own.
        craft.Transform.Position = new Vector3(0, 0, 5);
        craft.Move(new Vector3(0, 0, 1));
        Assert.Equal(6f, craft.Transform.Position.Z, 4);

        // Coming back from z = 6, the mover now meets the far face at 2.1 and rests on that side,
        // at 2.6 plus the skin.
        craft.Move(new Vector3(0, 0, -10));
        Assert.Equal(2f + 0.1f + 0.5f + craft.SkinWidth, craft.Transform.Position.Z, 2);
    }

    [Fact]
    public void Touching_a_solid_and_entering_a_trigger_are_reported_after_the_move()
    {
        var craft = Craft(Vector3.Zero);
        Box("wall", new Vector3(0, 0, 2), new Vector3(20, 4, 0.2f));
        Box("shop", new Vector3(0, 0, 1.2f), new Vector3(4, 4, 0.4f), trigger: true);
        // One step and a drain first, so that what is logged later comes from the move alone. At
        // the start the mover reaches z = 0.5 and touches neither the shop, which begins at 1.0,
        // nor the wall.
        Step();
        Drain();

        // The wall stops the mover near z = 1.4, where it covers about 0.9 to 1.9 and so overlaps
        // the shop's 1.0 to 1.4. Solid hits are expected before trigger entries, and two more
        // steps add nothing because a lasting contact is not reported again.
        craft.Move(new Vector3(0, 0, 3));
        Step();

        Assert.Equal(new[] { "craft: Hit wall", "wall: Hit craft", "craft: Enter shop", "shop: Enter craft" }, Drain());
        Step(2);
        Assert.Empty(Drain());
    }

    [Fact]
    public void A_body_flying_into_the_mover_hits_it()
    {
        var craft = Craft(Vector3.Zero);
        var go = Object("missile", new Vector3(0, 0, 5));
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        // At 600 units a second one frame covers 10 units, from z = 5 to -5, clean past the mover.
        // The hit must be found along the path, and the missile must be left in front of the
        // mover, beyond z = 0.5.
        go.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, -600f);
        Step();

        Assert.Equal(new[] { "craft: Hit missile", "missile: Hit craft" }, Drain());
        Assert.True(go.Transform.Position.Z > 0.5f);
        _ = craft;
    }

    [Theory]
    [InlineData(0.78f)]   // a hair past the post's corner: the push points almost at the corner
    [InlineData(0.9f)]
    [InlineData(1.4f)]
    [InlineData(-0.76f)]
    [InlineData(-1.2f)]
    [InlineData(1.9f)]    // a glancing touch
    public void Pushed_off_centre_into_a_post_it_slides_round_the_end_and_passes(float offset)
    {
        // A square post as thick as the level's walls, and the craft's own size and speed.
        Box("post", new Vector3(0, 0, 0), new Vector3(1.5f, 6, 1.5f));
        var craft = Craft(new Vector3(-8, 0, offset), radius: 1.3f, height: 2.6f);
        // From x = -8 to 3 is 11 units, or 44 moves of 0.25. FramesToPass wants x strictly past 3,
        // so a free flight would return 45, and the range up to 50 leaves little room for the
        // detour.
        var free = (int)MathF.Ceiling(11f / GameStep);

        var frames = FramesToPass(craft, new Vector3(GameStep, 0, 0), 3f);

        // Going round costs a few frames over a free flight, never the seconds of creeping round the bend.
        Assert.InRange(frames, free, free + 6);
        Assert.True(MathF.Abs(craft.Transform.Position.Z) >= 0.75f + 1.3f, "went round the post, not through it");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    public void Pushed_straight_at_a_flat_face_it_stops_and_stays(float offset)
    {
        Box("post", new Vector3(0, 0, 0), new Vector3(1.5f, 6, 1.5f));
        var craft = Craft(new Vector3(-8, 0, offset), radius: 1.3f, height: 2.6f);

        // 120 moves push for 30 units in total, while 7.25 would bring the centre to the face.
        // Both offsets lie within the post's half width of 0.75, so the mover meets flat face and
        // must not drift sideways.
        Assert.Equal(-1, FramesToPass(craft, new Vector3(GameStep, 0, 0), -0.75f, limit: 120));
        Assert.Equal(-0.75f - 1.3f - craft.SkinWidth, craft.Transform.Position.X, 2);
        Assert.Equal(offset, craft.Transform.Position.Z, 4);
    }

    [Fact]
    public void Pushed_at_a_slant_along_a_wall_it_slides_the_whole_way_at_the_slant_s_pace()
    {
        Box("wall", new Vector3(0, 0, 2), new Vector3(200, 4, 0.2f));
        var craft = Craft(Vector3.Zero);
        var push = Vector3.Normalize(new Vector3(1, 0, 1)) * GameStep;

        for (var i = 0; i < 120; i++)
        {
            var flags = craft.Move(push);
            // A move adds 0.25 / √2 ≈ 0.177 to z. After seven the mover is at 1.237, and the
            // eighth would reach 1.414, past the limit of 1.4 less the skin, so contact begins at
            // i = 7 and then has to hold.
            Assert.Equal(i < 7 ? CollisionFlags.None : CollisionFlags.Sides, flags);
        }

        var p = craft.Transform.Position;
        Assert.Equal(2f - 0.1f - 0.5f - craft.SkinWidth, p.Z, 3);
        Assert.Equal(120 * push.X, p.X, 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(3f, 0.6f)]
    [InlineData(8f, -0.3f)]
    public void It_never_passes_through_a_thin_wall_however_fast(float stepLength, float slant)
    {
        // The sheet is only 0.02 thick, so a step of 3 or 8 would clear it if only the end
        // position were tested. It is 600 wide so that the slanted pushes cannot slide round its
        // end in 30 moves.
        Box("sheet", new Vector3(0, 0, 3), new Vector3(600, 4, 0.02f));
        var craft = Craft(Vector3.Zero, radius: 1.3f, height: 2.6f);
        var push = Vector3.Normalize(new Vector3(slant, 0, 1)) * stepLength;

        for (var i = 0; i < 30; i++)
        {
            craft.Move(push);
            Assert.True(craft.Transform.Position.Z < 3f - 1.3f, "through the sheet after " + (i + 1) + " moves");
        }
    }

    [Fact]
    public void A_mover_sunk_into_a_wall_is_pushed_out_by_its_next_move()
    {
        Box("wall", new Vector3(0, 0, 2), new Vector3(20, 4, 1));
        // The wall's face is at z = 1.5 and the mover reaches 1.7, so it starts 0.2 deep. The push
        // runs along the wall, so the change in z comes from the push-out alone, and that still
        // counts as a Sides contact.
        var craft = Craft(new Vector3(0, 0, 1.2f));

        var flags = craft.Move(new Vector3(0.1f, 0, 0));

        var p = craft.Transform.Position;
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.Equal(2f - 0.5f - 0.5f - craft.SkinWidth, p.Z, 3);
        Assert.Equal(0.1f, p.X, 3);
    }
}

/*
 * Runs the full game scene with one turret's catalogue row fixed by Pinned, so that later
 * balancing of the data cannot shift the timings tested here. A test teleports the craft into
 * range and steps the session until a missile exists, mostly through FirstMissile, then inspects
 * missile, turret or craft health. The catch time passed to Pinned decides whether the turret
 * stays put or gets caught during the test.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The first turret of the real game scene firing at the craft: its two firing modes, and firing while caught.</summary>
public sealed class TurretFireTests
{
    [Theory]
    [InlineData(null)] // as placed: the default mode
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_leaves_the_fire_point_straight_up_or_along_the_heads_aim(bool? auto)
    {
        using var game = new GameSession(GameSession.Progress(2), Pinned(catchSeconds: 100f));
        var turret = game.Turret(LootType.id10_Turret_B);
        // Null keeps the mode the scene gave the turret. The expectations below read null as true,
        // so that row also proves what the default is.
        turret._isAuto = auto ?? turret._isAuto;
        game.Teleport(turret.Transform.Position - new Vector3(15f, 0f, 0f));
        game.Step();
        Assert.True(turret.EmojiFx!.IsPlaying, "the alarm plays as the craft comes in range");

        var missile = FirstMissile(game);

        var aim = Vector3.Normalize(turret.Target!.Position - turret.Head!.Position);
        var expected = auto ?? true ? Vector3.UnitY : turret.Head.Forward;
        var other = auto ?? true ? aim : Vector3.UnitY;

        // One frame of flight: 14 units a second, turning by at most 5 degrees.
        Assert.True(Vector3.Distance(turret.FirePosition!.Position, missile.Transform.Position) < 0.3f, "starts at the fire point");
        // Between unit vectors a larger dot product means a smaller angle: this allows 6 degrees,
        // just over one frame's turn. The next check demands more than 30 degrees from the other
        // mode's direction, so the two modes cannot be confused.
        Assert.True(Vector3.Dot(expected, missile.Transform.Forward) > MathF.Cos(6f * MathF.PI / 180f), "starts along " + missile.Transform.Forward);
        Assert.True(Vector3.Dot(other, missile.Transform.Forward) < MathF.Cos(30f * MathF.PI / 180f), "not along " + other);
        Assert.True(Vector3.Dot(aim, turret.Head.Forward) > 0.999f, "the head aims at the craft");
        Assert.True(turret.ShootFx!.IsPlaying, "the shot's flash plays");
    }

    // The default mode clears a missile's hit flag as it fires; the other leaves it as the template made it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_missile_made_spent_flies_only_in_the_default_mode(bool auto, bool flies)
    {
        using var game = new GameSession(GameSession.Progress(2), Pinned(catchSeconds: 100f));
        var turret = game.Turret(LootType.id10_Turret_B);
        var template = turret.Rocket!;
        // Wraps the turret's own template so that each missile arrives with its hit flag already
        // set, before the turret's firing code touches it.
        turret.Rocket = new Template<ProjectileController>("spent", () =>
        {
            var made = SceneObject.Instantiate(template);
            made.targetHit = true;
            return made;
        });
        turret._isAuto = auto;
        game.Teleport(turret.Transform.Position - new Vector3(15f, 0f, 0f));

        var missile = FirstMissile(game);
        var from = missile.Transform.Position;
        game.Wait(0.3f);

        Assert.Equal(flies, !missile.targetHit);
        // A live missile covers about 4 units in 0.3 s at 14 units a second, so 1 unit separates
        // flying from standing still.
        Assert.Equal(flies, Vector3.Distance(from, missile.Transform.Position) > 1f);
    }

    [Fact]
    public void The_shot_comes_on_the_frame_the_reload_reaches_exactly_zero()
    {
        using var game = new GameSession(GameSession.Progress(2), Pinned(catchSeconds: 100f));
        var turret = game.Turret(LootType.id10_Turret_B);
        game.Teleport(turret.Transform.Position - new Vector3(15f, 0f, 0f));

        // Half-second frames count the 2.5 s reload down exactly: 2, 1.5, 1, 0.5, 0.
        for (var frame = 1; frame <= 4; frame++)
        {
            // Steps the host directly to choose the frame length. Powers of two such as 0.5
            // subtract without rounding, which lets the test demand exactly zero.
            game.Host.Step(0.5f);
            Assert.Null(SceneObject.FindObjectOfType<ProjectileController>());
        }

        game.Host.Step(0.5f);
        Assert.NotNull(SceneObject.FindObjectOfType<ProjectileController>());
        // The reload is back at its full value on the very frame of the shot.
        Assert.Equal(2.5f, turret._reloadTime);
    }

    [Fact]
    public void A_turret_held_by_a_ray_keeps_firing_and_its_missile_still_hits_after_it_is_caught()
    {
        // The first shot comes 2.5 s into range, the catch 0.1 s later, the hit a moment after.
        using var game = new GameSession(GameSession.Progress(2, (UpdateType.Capacity, 1)), Pinned(catchSeconds: 2.6f)); // room for its 3 units
        var turret = game.Turret(LootType.id10_Turret_B);
        var health = game.Hero.Health!;
        // Inside the catch zone's reach, but far enough that a missile takes a while to turn onto the craft.
        game.Teleport(turret.Transform.Position - new Vector3(6f, 0f, 0f));
        var shotWhileHeld = false;
        var caughtAt = -1;
        var hitAt = -1;
        // Stops at the first damage, or after 300 frames, so a missile that never lands fails the
        // assertions instead of hanging the run.
        for (var frame = 0; frame < 300 && hitAt < 0; frame++)
        {
            game.Step();
            shotWhileHeld |= turret.LootObject!.IsCatchProcess && !turret.LootObject.IsCatched && SceneObject.FindObjectOfType<ProjectileController>() is not null;
            // Keeps the first frame on which the turret was caught; later frames leave it
            // unchanged.
            caughtAt = caughtAt < 0 && turret.LootObject.IsCatched ? frame : caughtAt;
            hitAt = health.CurrentHealth < health.MaxHealth ? frame : -1;
        }

        Assert.True(shotWhileHeld, "no shot while the turret was held");
        Assert.True(caughtAt >= 0 && caughtAt < hitAt, "caught at frame " + caughtAt + ", hit at frame " + hitAt);
        // Exactly one hit of 4 has landed. The turret is disabled by then, so its missile did not
        // need it to be running.
        Assert.Equal(health.MaxHealth - 4f, health.CurrentHealth);
        Assert.False(turret.Enabled);
    }

    [Fact]
    public void A_returned_turret_stands_at_its_post_again_and_stays_there_when_the_craft_flies_off()
    {
        using var game = new GameSession(GameSession.Progress(2, (UpdateType.Capacity, 1)), Pinned(catchSeconds: 0.5f, cooldown: 3f));
        var turret = game.Turret(LootType.id10_Turret_B);
        var post = turret.Transform.Position;
        var parent = turret.Transform.Parent;
        game.Teleport(post - new Vector3(6f, 0f, 0f));
        game.Wait(2.5f);
        Assert.Equal(1, game.Service<BackpackController>().Storage.GetCountByType(LootType.id10_Turret_B));

        // The catch takes 0.5 s and the cooldown 3 s, so the turret is still away after the first
        // 2.5 s and back by 4.5 s.
        game.Wait(2f);
        Assert.True(turret.Enabled && turret.GameObject.ActiveInHierarchy, "back at its post");
        Assert.Same(parent, turret.Transform.Parent);
        // At 30 units the craft is outside the attack radius of 25. The post is compared exactly,
        // so even a slight drift after the craft leaves would fail.
        game.Teleport(post - new Vector3(30f, 0f, 0f));
        game.Step(2);

        Assert.Equal(post, turret.Transform.Position);
    }

    private static ProjectileController FirstMissile(GameSession game)
    {
        for (var frame = 0; frame < 200; frame++)
        {
            game.Step();
            if (SceneObject.FindObjectOfType<ProjectileController>() is { } missile)
            {
                return missile;
            }
        }

        // Throwing here names the real cause, where a null result would fail later in the caller.
        throw new Xunit.Sdk.XunitException("The turret never fired.");
    }

    // The first turret as tuned when these were written: catch time in seconds at the starting catch power of 15.
    private static Action<Skyhaul.Game.Content.DesignData> Pinned(float catchSeconds, float cooldown = 100f) => data =>
    {
        var row = Array.Find(data.Catalogue, r => r.LootType == LootType.id10_Turret_B)!;
        // Health divided by catch power is the catch time, so 2.6 s needs 15 x 2.6 = 39 health.
        row.Health = 15f * catchSeconds;
        row.Reload = 2.5f;
        row.Damage = 4f;
        row.RadiusAttack = 25f;
        // The default of 100 s keeps a caught turret from returning within the tests that pass no
        // cooldown.
        row.SpawnCooldown = cooldown;
    };
}

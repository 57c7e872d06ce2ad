using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Scene;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The first turret of the real game scene firing at the craft: its two firing modes, and firing while caught.</summary>
public sealed class TurretFireTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_starts_straight_up_or_along_the_heads_aim(bool auto)
    {
        using var game = new GameSession(GameSession.Progress(2), Pinned(catchSeconds: 100f));
        var turret = game.Turret(LootType.id10_Turret_B);
        turret._isAuto = auto;
        game.Teleport(turret.Transform.Position - new Vector3(15f, 0f, 0f));

        ProjectileController? missile = null;
        for (var frame = 0; frame < 200 && missile is null; frame++)
        {
            game.Step();
            missile = SceneObject.FindObjectOfType<ProjectileController>();
        }

        Assert.NotNull(missile);
        var aim = Vector3.Normalize(turret.Target!.Position - turret.Head!.Position);
        var expected = auto ? Vector3.UnitY : turret.Head.Forward;
        var other = auto ? aim : Vector3.UnitY;

        // One frame of homing turns it by at most 5 degrees.
        Assert.True(Vector3.Dot(expected, missile.Transform.Forward) > MathF.Cos(6f * MathF.PI / 180f), "starts along " + missile.Transform.Forward);
        Assert.True(Vector3.Dot(other, missile.Transform.Forward) < MathF.Cos(30f * MathF.PI / 180f), "not along " + other);
        Assert.True(Vector3.Dot(aim, turret.Head.Forward) > 0.999f, "the head aims at the craft");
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
        for (var frame = 0; frame < 300 && hitAt < 0; frame++)
        {
            game.Step();
            shotWhileHeld |= turret.LootObject!.IsCatchProcess && !turret.LootObject.IsCatched && SceneObject.FindObjectOfType<ProjectileController>() is not null;
            caughtAt = caughtAt < 0 && turret.LootObject.IsCatched ? frame : caughtAt;
            hitAt = health.CurrentHealth < health.MaxHealth ? frame : -1;
        }

        Assert.True(shotWhileHeld, "no shot while the turret was held");
        Assert.True(caughtAt >= 0 && caughtAt < hitAt, "caught at frame " + caughtAt + ", hit at frame " + hitAt);
        Assert.Equal(health.MaxHealth - 4f, health.CurrentHealth);
        Assert.False(turret.Enabled);
    }

    // The first turret as tuned when these were written: catch time in seconds at the starting catch power of 15.
    private static Action<Skyhaul.Game.Content.DesignData> Pinned(float catchSeconds) => data =>
    {
        var row = Array.Find(data.Catalogue, r => r.LootType == LootType.id10_Turret_B)!;
        row.Health = 15f * catchSeconds;
        row.Reload = 2.5f;
        row.Damage = 4f;
        row.RadiusAttack = 25f;
        row.SpawnCooldown = 100f;
    };
}

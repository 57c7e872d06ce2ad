/*
 * Checks a turret's range, reload, missiles and return in the full game scene with the shipped
 * catalogue values. The range and reload tests move the craft, or a substitute transform, and let
 * the turret fire by itself. The missile tests skip the turret's firing and use Launch, which
 * makes one from the turret's template on a chosen straight course. Missiles and Explosions then
 * search the scene for what is still there.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class TurretTests
{
    [Theory]
    [InlineData(25f, true)]
    [InlineData(25.05f, false)]
    public void The_craft_is_in_range_up_to_exactly_the_attack_radius(float distance, bool inRange)
    {
        using var game = new GameSession();
        var turret = game.Turret(LootType.id10_Turret_B);

        // Measured to a stand-in for the craft on the turret's own level, so the distance is exact.
        var player = new GameObject("player").Transform;
        player.Position = turret.Transform.Position + new Vector3(distance, 0f, 0f);
        turret.Player = player;
        game.Step(2);

        Assert.Equal(25f, turret.FireDistance);
        Assert.Equal(inRange, turret._isEmojiShow);
        // In range, the two steps above each take one frame off the 2.5 s reload; out of range it
        // stays full.
        Assert.Equal(inRange ? 2.5f - 2 * GameSession.Frame : 2.5f, turret._reloadTime, 4);
    }

    [Fact]
    public void The_reload_counts_only_in_range_and_each_entry_replays_the_alarm()
    {
        using var game = new GameSession();
        var turret = game.Turret(LootType.id10_Turret_B);
        PlaceAt(game, turret, 15f);
        // Leaves about 0.4 s of the 2.5 s reload.
        game.Wait(2.1f);
        Assert.Empty(Missiles());

        PlaceAt(game, turret, 40f);
        game.Step();
        Assert.False(turret._isEmojiShow);
        // These 3 s would finish the reload if it also counted out of range.
        game.Wait(3f);
        Assert.Empty(Missiles());

        PlaceAt(game, turret, 15f);
        game.Step();
        Assert.True(turret._isEmojiShow);
        game.Wait(0.3f);
        Assert.Empty(Missiles());
        // Since re-entry one frame and 0.3 s have passed, just short of the 0.4 s left. This wait
        // carries the total beyond it, and one shot follows.
        game.Wait(0.15f);
        Assert.Single(Missiles());
        Assert.Equal(2.5f, turret._reloadTime, 1);
    }

    [Theory]
    [InlineData("craft", 4f)]
    [InlineData("ground", 0f)]
    [InlineData("loot", 0f)]
    public void Only_a_missile_that_strikes_the_craft_damages_it_and_every_one_explodes(string struck, float damage)
    {
        using var game = new GameSession();
        var turret = game.Turret(LootType.id10_Turret_B);
        var health = game.Hero.Health!;
        game.Step();

        // The ground shot starts 20 units aside on both axes and heads down, clear of the craft.
        // The loot shot flies level at the turret's own loot object from 6 units away.
        var (from, toward) = struck switch
        {
            "craft" => (game.CraftPosition + new Vector3(-6f, 0f, 0f), Vector3.UnitX),
            "ground" => (game.CraftPosition + new Vector3(20f, 0f, 20f), -Vector3.UnitY),
            _ => Beside(turret.LootObject!.Transform.Position + new Vector3(0f, 1f, 0f)),
        };
        var missile = Launch(game, turret, from, toward);
        game.Wait(1f);

        Assert.True(missile.targetHit);
        Assert.Equal(health.MaxHealth - damage, health.CurrentHealth);
        Assert.Single(Explosions(game));

        // The missile outlives its impact for a while; after these seconds both it and its
        // explosion must be gone.
        game.Wait(5f);
        Assert.True(missile.IsDestroyed);
        Assert.Empty(Explosions(game));
    }

    [Fact]
    public void A_missile_whose_life_runs_out_shrinks_and_is_released()
    {
        using var game = new GameSession();
        var turret = game.Turret(LootType.id10_Turret_B);
        // Sent straight up from a point far to the side, and with its target removed, the missile
        // meets nothing and only its lifetime can end it.
        var missile = Launch(game, turret, game.CraftPosition + new Vector3(30f, 10f, 30f), Vector3.UnitY);
        missile.Target = null;

        // Half a second past its lifetime the missile is still there but shrinking; by 1.1 s past
        // it is destroyed. The hit flag stays false, so running out is not treated as a strike.
        game.Wait(missile.LifeTime + 0.5f);
        Assert.False(missile.IsDestroyed);
        Assert.True(missile.Transform.LocalScale.X < 1f);

        game.Wait(0.6f);
        Assert.True(missile.IsDestroyed);
        Assert.False(missile.targetHit);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void A_caught_turret_returns_to_its_post_even_when_its_cooldown_is_shorter_than_its_flight(float cooldown)
    {
        // Forty power levels make the catch quick, and one capacity level gives the backpack room
        // for the turret.
        using var game = new GameSession(
            GameSession.Progress(0, (UpdateType.Power, 40), (UpdateType.Capacity, 1)),
            data => Array.Find(data.Catalogue, row => row.LootType == LootType.id10_Turret_B)!.SpawnCooldown = cooldown);
        var turret = game.Turret(LootType.id10_Turret_B);
        var post = turret.Transform.Position;
        game.Teleport(post);

        // Caps the wait at 5 s of game time, so a catch that never completes fails the next
        // assertion instead of looping forever.
        var end = game.Elapsed + 5f;
        while (!turret.LootObject!.IsCatched && game.Elapsed < end)
        {
            game.Step();
        }

        Assert.True(turret.LootObject.IsCatched);
        Assert.False(turret.Enabled);
        // Moves the craft away so that the returning turret is not caught a second time.
        game.Teleport(post + new Vector3(-30f, 0f, 0f));
        game.Wait(cooldown + 2.5f);

        // The caught turret stays counted in the backpack although the scene object is back at its
        // post.
        Assert.Equal(1, game.Service<BackpackController>().Storage.GetCountByType(LootType.id10_Turret_B));
        Assert.True(turret.GameObject.ActiveInHierarchy);
        Assert.True(turret.Enabled);
        Assert.False(turret.LootObject.IsCatched);
        Assert.Equal(post, turret.Transform.Position);
        Assert.Equal(Vector3.One, turret.Transform.LocalScale);
    }

    private static (Vector3 From, Vector3 Toward) Beside(Vector3 target) => (target + new Vector3(0f, 0f, -6f), Vector3.UnitZ);

    private static ProjectileController Launch(GameSession game, TurretController turret, Vector3 from, Vector3 toward)
    {
        var missile = SceneObject.Instantiate(turret.Rocket!, from, Mathf.LookRotation(toward));
        missile.Target = turret.Target;
        // With no turning speed the missile keeps its launch direction even though it has a
        // target.
        missile.speedRotate = 0f;
        // Connects the damage callback by hand, since this missile did not come from the turret's
        // own shot; without it a strike would not reach the craft's health.
        missile.OnDamaged += turret.ApplyHeroDamage;
        game.Step();
        return missile;
    }

    private static void PlaceAt(GameSession game, TurretController turret, float distance)
    {
        // The distance asked for is the straight line from turret to craft, so the height
        // difference is taken out first: at height 9, a distance of 15 needs 12 along the ground.
        // A distance shorter than the height would give NaN.
        var height = game.CraftPosition.Y - turret.Transform.Position.Y;
        var flat = MathF.Sqrt(distance * distance - height * height);
        game.Teleport(turret.Transform.Position - new Vector3(flat, 0f, 0f));
    }

    private static List<ProjectileController> Missiles()
    {
        var found = new List<ProjectileController>();
        SceneObject.FindObjectsOfType(found);
        return found;
    }

    private static List<GameObject> Explosions(GameSession game)
    {
        var found = new List<GameObject>();
        foreach (var root in game.Hero.GameObject.Scene.Roots)
        {
            // Explosions are recognised by name among the scene's root objects, and destroyed ones
            // are skipped so that only live effects count.
            if (root.Name == "Explosion" && !root.IsDestroyed)
            {
                found.Add(root);
            }
        }

        return found;
    }
}

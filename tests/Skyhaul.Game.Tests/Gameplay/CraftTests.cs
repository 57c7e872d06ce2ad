/*
 * Checks the craft's health, its return after death, its home arrow and the effect of bought
 * upgrades. The first test runs a lone HealthController with a hand-built bar in a bare GameHost;
 * the others use a full GameSession and reach its services for signals, upgrade tracks and
 * storage. Home lies at the world's origin, so the arrow tests choose the distance and direction
 * to it by where they teleport the craft.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class CraftTests
{
    /// <summary>
    /// 22 less 5 shows 17, and a hit down to exactly 0 already counts as a death. Hits of 30 and 1
    /// leave -8 and -9: two deaths, with the bar held at 0. With a maximum of 10.7, a hit of 0.5
    /// leaves 10.2, and both numbers are cut to 10.
    /// </summary>
    [Theory]
    [InlineData(22f, new[] { 5f }, 17, 0)]
    [InlineData(22f, new[] { 22f }, 0, 1)]
    [InlineData(22f, new[] { 30f, 1f }, 0, 2)]
    [InlineData(10.7f, new[] { 0.5f }, 10, 0)]
    public void Hits_lower_the_bar_and_every_hit_at_or_below_zero_is_a_death(float max, float[] hits, int shown, int deaths)
    {
        using var host = new GameHost();
        var health = new GameObject("craft").AddComponent<HealthController>();
        // The bar is attached before the maximum is set, so that update and each later hit reach
        // the label read at the end.
        health._uiProgress = Bar();
        var died = 0;
        health.OnHeroDead += () => died++;

        health.UpdateMaxHealthValue(max);
        foreach (var hit in hits)
        {
            health.SetDamage(hit);
        }

        Assert.Equal(shown + "/" + (int)max, health._uiProgress._countTxt.Text);
        Assert.Equal(deaths, died);
    }

    /// <summary>
    /// Level -1 must fall back to the tutorial start like level 0. The health track is raised to
    /// index 3, so the refill has to use the upgraded maximum, and the two stored pieces of loot
    /// must survive the death.
    /// </summary>
    [Theory]
    [InlineData(0, "Tutorial start")]
    [InlineData(1, "Main start")]
    [InlineData(-1, "Tutorial start")]
    public void A_spent_craft_flies_back_to_the_start_point_of_its_level_with_full_health_and_keeps_its_load(int level, string start)
    {
        using var game = new GameSession(GameSession.Progress(level, (UpdateType.HP, 3)));
        var health = game.Hero.Health!;
        var storage = game.Service<BackpackController>().Storage;
        storage.SetLootToStorage(LootType.id1, 2);
        game.Teleport(new Vector3(20f, 0f, -20f));
        game.Step();

        game.Service<SignalBus>().Fire(new ApplyHeroDamageSignal { Damage = health.MaxHealth + 5f });
        // Health stays below zero straight after the hit, since the refill belongs to the reset in
        // the following frames.
        Assert.True(health.CurrentHealth < 0f);
        game.Step(2);

        var point = FindPoint(start);
        Assert.Equal(point.X, game.CraftPosition.X, 3);
        Assert.Equal(point.Z, game.CraftPosition.Z, 3);
        Assert.Equal(game.Service<UpdateInfoSettings>().GetUpdateInfoByType(UpdateType.HP)!.CurrentValue(), health.CurrentHealth);
        Assert.Equal(2, storage.GetCountByType(LootType.id1));
    }

    /// <summary>
    /// 25 itself still hides the arrow, so the limit is exclusive. A hidden arrow has never written
    /// its text here, hence the empty label; 25.6 is rounded to 26 rather than cut to 25.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, "")]
    [InlineData(25f, 0f, "")]
    [InlineData(25.6f, 1f, "26m")]
    [InlineData(60f, 1f, "60m")]
    public void The_home_arrow_shows_only_beyond_25_m_with_the_whole_metres_to_home(float distance, float alpha, string label)
    {
        using var game = new GameSession();
        var arrowHeight = game.Hero.homeArrow!.Position.Y;
        // The distance is measured from the arrow, which hangs above the ground. Taking its height
        // out by Pythagoras gives the ground distance that makes the slanted one equal to the
        // row's value.
        var flat = MathF.Sqrt(distance * distance - arrowHeight * arrowHeight);
        game.Teleport(new Vector3(0f, 0f, -flat));
        game.Wait(0.2f);

        Assert.Equal(alpha, game.Hero.homeArrowCanvasGroup!.Alpha);
        Assert.Equal(label, game.Hero.homeArrowText!.Text);
    }

    /// <summary>
    /// World x and z appear as the screen's x and y, so home from (-40, 0) lies to the right. A dot
    /// product above 0.99 allows about 8 degrees of error.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(0f, -40f)]
    [InlineData(30f, 30f)]
    public void The_home_arrow_points_home_on_the_screen(float x, float z)
    {
        using var game = new GameSession();
        game.Teleport(new Vector3(x, 0f, z));
        game.Wait(0.2f);

        // The arrow's tip is drawn along the canvas's up; turned in the canvas plane, as the screen shows it.
        var tipOnScreen = UiTurn(game.Hero.homeArrow!.LocalRotation, Vector2.UnitY);
        var home = Vector2.Normalize(new Vector2(-x, -z));
        Assert.True(Vector2.Dot(tipOnScreen, home) > 0.99f, "tip " + tipOnScreen + ", home " + home);
    }

    [Fact]
    public void Bought_health_heals_fully_and_bought_speed_flies_faster()
    {
        using var game = new GameSession();
        var tracks = game.Service<UpdateInfoSettings>();
        var bus = game.Service<SignalBus>();
        var health = game.Hero.Health!;
        // Damage comes first, so that a purchase which only raised the maximum would leave the
        // health short.
        health.SetDamage(7f);

        Buy(tracks, bus, UpdateType.HP);
        Buy(tracks, bus, UpdateType.Speed);
        Buy(tracks, bus, UpdateType.Power);

        Assert.Equal(tracks.GetUpdateInfoByType(UpdateType.HP)!.CurrentValue(), health.CurrentHealth);
        Assert.Equal(15.5f, game.Hero.playerSpeed);
    }

    /// <summary>
    /// The index goes up before the signal is fired, so listeners that read the track from the
    /// signal find the new value.
    /// </summary>
    private static void Buy(UpdateInfoSettings tracks, SignalBus bus, UpdateType type)
    {
        var track = tracks.GetUpdateInfoByType(type)!;
        track.UpUpdateIndex();
        bus.Fire(new UpgradeFireSignal { UpdateType = type, UpdaterInfo = track });
    }

    /// <summary>
    /// Searches under each root of the game scene and returns the first match; a missing point
    /// throws, so a renamed one fails with its name.
    /// </summary>
    private static Vector3 FindPoint(string name)
    {
        var level = SceneObject.FindObjectOfType<SceneContext>()!.GameObject.Scene;
        foreach (var root in level.Roots)
        {
            if (root.Transform.Find(name) is { } point)
            {
                return point.Position;
            }
        }

        throw new InvalidOperationException("No " + name);
    }

    /// <summary>
    /// Reduces a local rotation to its angle in the canvas plane, read from where the x axis ends
    /// up, and turns the vector by it. A quarter turn about z sends x to (0, 1), so the up vector
    /// (0, 1) becomes (-1, 0).
    /// </summary>
    private static Vector2 UiTurn(Quaternion local, Vector2 v)
    {
        var x = Vector3.Transform(Vector3.UnitX, local);
        var angle = MathF.Atan2(x.Y, x.X);
        return Vector2.Transform(v, Matrix3x2.CreateRotation(angle));
    }

    private static UIProgress Bar()
    {
        var bar = new GameObject("bar", new RectTransform()).AddComponent<UIProgress>();
        bar.ProgressView = bar.GameObject.AddComponent<Image>();
        bar._countTxt = new GameObject("count", new RectTransform()).AddComponent<Label>();
        // With this mask the label holds only the two numbers, such as 17/22.
        bar.TextMask = "{0}/{1}";
        return bar;
    }
}

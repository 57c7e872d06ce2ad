/*
 * Flies the craft in a full game session and checks where it goes, how its models turn, what its
 * home arrow shows and how it returns to its start once its health is spent. Each test builds its
 * own GameSession, drives it with the stick, teleports or signals on the SignalBus, and reads the
 * live scene objects after stepping frames by hand. Tests that steer call OnOpenGround first,
 * because the start overlay holds the pointer until it has faded. A plain Step lasts a sixtieth of
 * a second, so at speed 15 the craft covers 0.25 units a frame, and the distance limits in the
 * checks rest on that.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>The craft in the real game scene: its models and flame in flight, its home arrow, and its death reset.</summary>
public sealed class CraftFlightTests
{
    // An open patch of the home zone, away from loot, walls and the selling point.
    private static readonly Vector3 Open = new(36f, 0f, -36f);

    /// <summary>
    /// ModelPlayer looks along the travel, while ModelArrow and Model look the opposite way. The
    /// first two must be exact after the held frames; Model only closes in on its heading, so it
    /// gets a wider tolerance.
    /// </summary>
    [Fact]
    public void In_flight_the_models_face_the_travel_and_the_flame_burns_and_letting_go_stops_it_all_at_once()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var hero = game.Hero;
        OnOpenGround(game);

        game.Steer(-Vector2.UnitX);
        game.Step(5);

        Assert.True(hero.IsMoving);
        Assert.True(hero.FXMoveFire!.ActiveSelf);
        AssertFacing(-Vector3.UnitX, hero.ModelPlayer!);
        AssertFacing(Vector3.UnitX, hero.ModelArrow!);
        AssertFacing(Vector3.UnitX, hero.Model!, tolerance: 0.03f); // half the rest of the turn each frame: 1.4 degrees left
        // Taken while Model still has a small part of its turn left, so any easing that went on
        // after the release would show up as a changed rotation.
        var player = hero.ModelPlayer!.Rotation;
        var model = hero.Model!.Rotation;

        game.ReleaseStick();
        // Read straight after the release and before the three extra frames, so a craft that
        // coasted to a halt would fail the equality below.
        var stopped = game.CraftPosition;
        game.Step(3);

        Assert.Equal(stopped, game.CraftPosition);
        Assert.False(hero.IsMoving);
        Assert.False(hero.FXMoveFire.ActiveSelf);
        Assert.Equal(player, hero.ModelPlayer.Rotation);
        Assert.Equal(model, hero.Model.Rotation);
        Assert.False(game.Service<CameraController>().IsMovingState);
    }

    /// <summary>
    /// Runs one frame at two lengths. The heading has length 1, so the craft should move by (-0.15,
    /// -0.2) in a sixtieth of a second and by (-0.9, -1.2) in a tenth, while Model covers the same
    /// half of its remaining turn in both.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void The_move_follows_the_frame_time_and_the_models_turn_does_not(float frame)
    {
        using var game = new GameSession(GameSession.Progress(1));
        var hero = game.Hero;
        OnOpenGround(game);
        var heading = new Vector2(-0.6f, -0.8f);
        game.Steer(heading); // the stick is pressed, then held: one frame at full stick
        // Both start values are read after Steer, so the frames it spends pressing the stick are
        // not counted in the move or the turn.
        var from = game.CraftPosition;
        var turn = hero.Model!.Rotation;

        game.Host.Step(frame);

        // Speed 15 at full stick, along the stick's x and y on the ground's x and z.
        Assert.Equal(15f * frame * heading.X, game.CraftPosition.X - from.X, 3);
        Assert.Equal(15f * frame * heading.Y, game.CraftPosition.Z - from.Z, 3);
        // Model goes halfway from its earlier rotation to ModelArrow's, whatever the frame length.
        // An easing scaled by time would fail at least one of the two rows.
        Assert.Equal(Quaternion.Slerp(turn, hero.ModelArrow!.Rotation, 0.5f).W, hero.Model.Rotation.W, 4);
    }

    [Fact]
    public void A_disabled_craft_takes_no_steering_until_it_is_enabled_again()
    {
        using var game = new GameSession(GameSession.Progress(1));
        OnOpenGround(game);
        var from = game.CraftPosition;

        // The stick is pressed only after the craft is disabled and stays held. Enabling it again
        // must therefore pick up the held stick without a new press.
        game.Hero.Enabled = false;
        game.Steer(-Vector2.UnitX);
        game.Step(10);
        Assert.Equal(from, game.CraftPosition);
        Assert.False(game.Hero.IsMoving);

        game.Hero.Enabled = true;
        game.Step(10);
        // Ten frames at speed 15 cover 2.5 units, so the limit of 2 leaves room for one or two
        // lost frames.
        Assert.True(from.X - game.CraftPosition.X > 2f);
    }

    /// <summary>
    /// The first spot is 40 from home, where the arrow shows; the second is 10 away and in another
    /// direction. An arrow still updating while invisible would change both its text and its turn,
    /// so equality shows that it stopped.
    /// </summary>
    [Fact]
    public void A_faded_out_home_arrow_keeps_its_last_turn_and_distance()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var hero = game.Hero;
        game.Teleport(new Vector3(40f, 0f, 0f));
        game.Wait(0.2f);
        Assert.Equal(1f, hero.homeArrowCanvasGroup!.Alpha);
        var text = hero.homeArrowText!.Text;
        var turn = hero.homeArrow!.LocalRotation;

        game.Teleport(new Vector3(0f, 0f, 10f));
        game.Wait(0.2f);

        Assert.Equal(0f, hero.homeArrowCanvasGroup.Alpha);
        Assert.Equal(text, hero.homeArrowText.Text);
        Assert.Equal(turn, hero.homeArrow.LocalRotation);
    }

    /// <summary>
    /// Four points of experience raise the level to 1 during the flight. The craft must not jump at
    /// that moment; the new level's start point counts only when the next death carries it back.
    /// </summary>
    [Fact]
    public void A_level_gained_in_flight_leaves_the_craft_where_it_is_and_the_next_reset_takes_its_start_point()
    {
        using var game = new GameSession();
        var start = game.Service<CameraController>();
        OnOpenGround(game);
        var here = game.CraftPosition;

        game.Service<CurrencyController>().ChangeCurrency(СurrencyType.Exp, 4f);
        game.Step(2);
        Assert.Equal(1, game.Service<ExperienceController>().Level);
        Assert.Equal(here, game.CraftPosition);

        // 100 is far more than the craft's health, so a single hit spends it. The steps that
        // follow give the reset time to place the craft.
        game.Service<SignalBus>().Fire(new ApplyHeroDamageSignal { Damage = 100f });
        game.Step(3);

        Assert.Equal(start.MainHeroPosition!.Position.X, game.CraftPosition.X, 3);
        Assert.Equal(start.MainHeroPosition.Position.Z, game.CraftPosition.Z, 3);
    }

    /// <summary>
    /// Health starts at 20, so three hits of 15 leave 5, then -10, then -25. The second and third
    /// each end at or below zero and each raise OnHeroDead, which gives two deaths before any frame
    /// has run.
    /// </summary>
    [Fact]
    public void Two_hits_in_the_frame_of_death_reset_twice_and_leave_the_craft_at_the_start_with_full_health()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var health = game.Hero.Health!;
        var bus = game.Service<SignalBus>();
        var deaths = 0;
        health.OnHeroDead += () => deaths++;
        OnOpenGround(game);

        bus.Fire(new ApplyHeroDamageSignal { Damage = 15f });
        bus.Fire(new ApplyHeroDamageSignal { Damage = 15f });
        bus.Fire(new ApplyHeroDamageSignal { Damage = 15f });
        Assert.Equal(2, deaths);
        // Both resets finish within these frames. The second must not undo the first or leave the
        // mover switched off, which the flight at the end checks.
        game.Step(4);

        var start = game.Service<CameraController>().MainHeroPosition!.Position;
        Assert.Equal(start.X, game.CraftPosition.X, 3);
        Assert.Equal(start.Z, game.CraftPosition.Z, 3);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Assert.Equal("HP 20/20", health._uiProgress!._countTxt.Text);

        // The mover is on again: the craft flies.
        game.Steer(-Vector2.UnitX);
        game.Step(5);
        Assert.True(start.X - game.CraftPosition.X > 1f);
    }

    /// <summary>
    /// Level 0 starts at the tutorial point and level 1 at the main one. The second row also raises
    /// the health track to index 3, so a craft that ignored saved upgrades would come up with the
    /// wrong health.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20f)]
    [InlineData(1, 3, 28.4109f)]
    public void A_new_craft_starts_at_its_levels_start_point_with_the_health_of_its_track(int level, int healthLevel, float health)
    {
        using var game = new GameSession(GameSession.Progress(level, (UpdateType.HP, healthLevel)));
        var rig = game.Service<CameraController>();
        var start = (level == 0 ? rig.TutorHeroPosition : rig.MainHeroPosition)!.Position;

        Assert.Equal(start.X, game.CraftPosition.X, 3);
        Assert.Equal(start.Z, game.CraftPosition.Z, 3);
        // Comparing pairs checks the maximum and the current health together: a new craft starts
        // full.
        Assert.Equal((health, health), (game.Hero.Health!.MaxHealth, game.Hero.Health.CurrentHealth));
    }

    /// <summary>
    /// Three frames of a sixtieth make 0.05 s, half of the fade, so alpha is 0.5; three more
    /// complete it.
    /// </summary>
    [Fact]
    public void The_arrow_fades_in_over_a_tenth_of_a_second_and_its_label_faces_along_the_camera()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var hero = game.Hero;
        game.Teleport(new Vector3(40f, 0f, 0f));

        game.Step(3);
        Assert.Equal(0.5f, hero.homeArrowCanvasGroup!.Alpha, 3);
        game.Step(3);
        Assert.Equal(1f, hero.homeArrowCanvasGroup.Alpha);

        // The label's forward axis in the world must match the camera's forward, which keeps the
        // text parallel to the view.
        var along = Vector3.Transform(Vector3.UnitZ, hero.homeArrowText!.Transform.Rotation);
        Assert.True(Vector3.Distance(hero.CameraMain!.Forward, along) < 1e-3f, "the label faces " + along);
    }

    /// <summary>
    /// The health component and the hero are kept in locals, so their values can still be read
    /// after the object is destroyed. A craft still listening would lose 5 health and take the
    /// speed track's next value.
    /// </summary>
    [Fact]
    public void A_destroyed_craft_hears_no_more_hits_or_purchases()
    {
        using var game = new GameSession(GameSession.Progress(1));
        var hero = game.Hero;
        var health = hero.Health!;
        var tracks = game.Service<UpdateInfoSettings>();
        var bus = game.Service<SignalBus>();

        SceneObject.Destroy(hero.GameObject);
        game.Step();
        bus.Fire(new ApplyHeroDamageSignal { Damage = 5f });
        var speed = tracks.GetUpdateInfoByType(UpdateType.Speed)!;
        speed.UpUpdateIndex();
        bus.Fire(new UpgradeFireSignal { UpdateType = UpdateType.Speed, UpdaterInfo = speed });

        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Assert.Equal(15f, hero.playerSpeed);
    }

    /// <summary>
    /// Follows the return frame by frame. The hit itself moves nothing, the first frame ends with
    /// the craft at its start, the second holds it there, and the third moves it by 0.25 units,
    /// just over the 0.2 asked for. The stick is held throughout.
    /// </summary>
    [Fact]
    public void A_spent_craft_is_carried_home_at_the_end_of_the_next_frame_and_held_there_a_frame_before_it_flies_again()
    {
        using var game = new GameSession(GameSession.Progress(1));
        OnOpenGround(game);
        var start = game.Service<CameraController>().MainHeroPosition!.Position;
        game.Steer(-Vector2.UnitX);
        // Read after Steer, because the craft has already moved off the open spot by then.
        var spent = game.CraftPosition;

        game.Service<SignalBus>().Fire(new ApplyHeroDamageSignal { Damage = 100f });
        Assert.Equal(spent, game.CraftPosition); // nothing moves inside the hit

        game.Step(); // the mover is off: the stick moves nothing; at the frame's end the craft is put at its start
        Assert.Equal(start.X, game.CraftPosition.X, 3);
        Assert.Equal(start.Z, game.CraftPosition.Z, 3);
        var home = game.CraftPosition;

        game.Step(); // still off for this frame; on again at its end
        Assert.Equal(home, game.CraftPosition);
        game.Step();
        Assert.True(home.X - game.CraftPosition.X > 0.2f, "flies again");
    }

    // Once the start overlay has faded (it takes the pointer while it is up), over open ground.
    private static void OnOpenGround(GameSession game)
    {
        game.Wait(0.3f);
        game.Teleport(Open);
        game.Step();
    }

    /// <summary>
    /// Turns the model's rotation into its forward direction and compares that with a unit vector.
    /// The tolerance is the straight distance between the two tips, not an angle: 1.4 degrees gives
    /// about 0.024.
    /// </summary>
    private static void AssertFacing(Vector3 expected, Transform model, float tolerance = 1e-4f)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, model.Rotation);
        Assert.True(Vector3.Distance(expected, forward) <= tolerance, model.Name + " faces " + forward + ", expected " + expected);
    }
}

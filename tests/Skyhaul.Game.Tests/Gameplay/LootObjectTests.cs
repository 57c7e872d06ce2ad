/*
 * Checks the life of one loot object: wearing down its catch time, being held, released, reset and
 * wandering. LootFixture supplies the host and the catalogue, and each test drives the loot
 * directly through SetCatchTime, IsCatchProcess, ReleaseObj or ResetState. SetCatchTime takes away
 * from the time left, and reaching zero or less makes the loot caught, which decides whether a
 * later release is announced.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class LootObjectTests : LootFixture
{
    /// <summary>
    /// Each step is subtracted from a catch time of 1: 0.25 and then 0 leave 0.75, while 1.5 ends
    /// at -0.5 and stays there, since a caught loot takes no more steps and raises OnCatched once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, false, 0.5f, 0)]
    [InlineData(new[] { 0.5f, 0.5f }, true, 0f, 1)] // exactly zero counts as caught
    [InlineData(new[] { 1.5f }, true, -0.5f, 1)] // the time left may end below zero
    [InlineData(new[] { 1.5f, 1f, 1f }, true, -0.5f, 1)] // once caught, further steps are ignored
    [InlineData(new[] { 0.25f, 0f }, false, 0.75f, 0)]
    public void Catch_time_thresholds(float[] steps, bool caught, float timeLeft, int catches)
    {
        var loot = BuildInitialized(); // catch time 1
        int raised = 0;
        loot.OnCatched += _ => raised++;

        foreach (float step in steps)
        {
            loot.SetCatchTime(step);
        }

        Assert.Equal(caught, loot.IsCatched);
        Assert.Equal(timeLeft, loot.CurrentTime, 5);
        Assert.Equal(catches, raised);
        Assert.Equal(!caught, loot.Collider!.Enabled);
        // The catch time is 1, so the time left is also the fill's share. A caught loot shows 0
        // even when its time is -0.5.
        Assert.Equal(caught ? 0f : timeLeft, loot.CatchView!.Progress!.FillAmount, 5);
        // The view shows only for a loot that is partly worn down: not at full time, and not once
        // caught.
        Assert.Equal(!caught && timeLeft < 1f, loot.CatchView.Canvas!.Enabled);
    }

    /// <summary>
    /// Built as id2 but given the row of id3, so the kind, time and price can only have come from
    /// the row. The price is written with two decimals.
    /// </summary>
    [Fact]
    public void Initialize_takes_the_row_and_shows_its_cost()
    {
        var loot = BuildLoot(LootType.id2);
        Assert.False(loot.CatchView!.Canvas!.Enabled);

        loot.Intialize(Catalogue.GetLootInfoById(LootType.id3));

        Assert.Equal(LootType.id3, loot.LootType);
        Assert.Equal(1f, loot.CatchTime);
        Assert.Equal(1f, loot.CurrentTime);
        Assert.Equal(1f, loot.ItemMover!.CatchingMoveSpeed);
        Assert.Equal("2.50", loot.CatchView.CoinsCount!.Text);
        Assert.True(loot.CatchView.CoinsObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void No_coin_value_hides_the_coin_label(float coins)
    {
        var loot = BuildInitialized();
        loot.CatchView!.SetCoins(coins);
        Assert.False(loot.CatchView.CoinsObj!.ActiveSelf);
    }

    [Fact]
    public void Holding_flips_the_flag_and_flees_and_a_repeated_set_only_draws_a_new_target()
    {
        var loot = BuildInitialized();
        loot.MoveAreaInfo = new MoveAreaInfo { Radius = 30f, InRadius = 10f };
        loot.SetCatchTime(0.5f); // shows the view

        // Starting a hold does three things at once: it sets the animator's flag, hides the view
        // and puts the mover into its catching state.
        loot.IsCatchProcess = true;
        Assert.True(loot.LootAnimator!.Animator!.GetBool("Catching"));
        Assert.False(loot.CatchView!.Canvas!.Enabled);
        Assert.True(loot.ItemMover!.IsCatching);

        // Brings the view back during the hold, so a second set that wrongly hid it again would be
        // noticed.
        loot.SetCatchTime(0.1f);
        Assert.True(loot.CatchView.Canvas.Enabled);
        Vector3 before = loot.ItemMover.Transform.Position;
        loot.IsCatchProcess = true;
        Assert.True(loot.CatchView.Canvas.Enabled); // unchanged value leaves the view alone
        Frame(0.1f);
        Assert.NotEqual(before, loot.Transform.Position); // but it does flee toward a fresh point
    }

    /// <summary>
    /// The first release happens with catch time left, so it ends the hold silently. Then 5 is
    /// taken from a time of 1, the loot is caught, and the same call raises OnReleased once.
    /// </summary>
    [Fact]
    public void Release_notifies_only_a_caught_loot_and_always_ends_the_hold()
    {
        var loot = BuildInitialized();
        int released = 0;
        loot.OnReleased += _ => released++;

        loot.IsCatchProcess = true;
        loot.ReleaseObj();
        Assert.Equal(0, released);
        Assert.False(loot.IsCatchProcess);

        loot.IsCatchProcess = true;
        loot.SetCatchTime(5f);
        loot.ReleaseObj();
        Assert.Equal(1, released);
        Assert.False(loot.IsCatchProcess);
    }

    /// <summary>
    /// Taking 5 from id2's time of 2 makes it caught while held. The reset must end both states
    /// without raising OnReleased, although a normal release from there would.
    /// </summary>
    [Fact]
    public void Reset_of_a_caught_loot_sends_no_release_and_restores_a_free_full_loot()
    {
        var loot = BuildInitialized(LootType.id2);
        int released = 0;
        loot.OnReleased += _ => released++;
        loot.IsCatchProcess = true;
        loot.SetCatchTime(5f);
        // Scale and rotation are disturbed on purpose, so that the reset has something to restore.
        loot.Transform.LocalScale = new Vector3(0.2f);
        loot.Transform.Rotation = Mathf.Euler(10f, 20f, 30f);

        loot.ResetState();

        Assert.Equal(0, released);
        Assert.False(loot.IsCatched);
        Assert.False(loot.IsCatchProcess);
        Assert.Equal(2f, loot.CurrentTime);
        Assert.Equal(1f, loot.CatchView!.Progress!.FillAmount);
        Assert.True(loot.Collider!.Enabled);
        Assert.Equal(Vector3.One, loot.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, loot.Transform.Rotation);
    }

    [Fact]
    public void A_moving_loot_wanders_inside_the_inner_circle_and_keeps_stepping_when_caught()
    {
        var loot = BuildInitialized();
        loot.MoveAreaInfo = new MoveAreaInfo { Radius = 30f, InRadius = 3f };
        loot.IsMoving = true;
        // At 50 a frame of 0.1 s could carry the loot 5 units, more than the inner radius of 3, so
        // a step past its target would soon leave the circle. The limit checked is InRadius, not
        // Radius, and only on the ground plane.
        loot.ItemMover!.MoveSpeed = 50f;

        for (int i = 0; i < 20; i++)
        {
            Frame(0.1f);
            Assert.True(new Vector2(loot.Transform.Position.X, loot.Transform.Position.Z).Length() <= 3f + 1e-4f);
        }

        // Being caught does not stop the mover: even a frame of 0.01 s must still change the
        // position.
        loot.SetCatchTime(5f);
        Vector3 before = loot.Transform.Position;
        Frame(0.01f);
        Assert.NotEqual(before, loot.Transform.Position);
    }
}

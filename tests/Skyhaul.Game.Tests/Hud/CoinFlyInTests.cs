/*
 * Checks the coin icons that fly to the counter when the balance grows. A currency change starts
 * UICurrencyAnimator, which takes icons from the fixed pool _coinInst, one a frame; each bursts
 * out from _fromPosition, rests, flies to the counter and hides. An active icon is therefore one
 * still on its way, and that is what Flying counts. The tests move time by frames or seconds and
 * look at the pool between steps.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Game.Tests.Hud;

public sealed class CoinFlyInTests : IDisposable
{
    private readonly HudScene _scene = new();

    public CoinFlyInTests()
    {
        // One frame lays the HUD out, so the counter stands where it is drawn.
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private UICurrencyAnimator FlyIn => _scene.Layout.CoinFlyIn;

    private int Flying()
    {
        int count = 0;
        foreach (var icon in FlyIn._coinInst)
        {
            count += icon.GameObject.ActiveSelf ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// The number of icons does not follow the amount: 1 and 3000 coins both send ten. A gain below
    /// 1, a loss, or a change of experience sends none.
    /// </summary>
    [Theory]
    [InlineData(СurrencyType.Coins, 3f, 10)]
    [InlineData(СurrencyType.Coins, 3000f, 10)]
    [InlineData(СurrencyType.Coins, 1f, 10)]
    [InlineData(СurrencyType.Coins, 0.5f, 0)]
    [InlineData(СurrencyType.Coins, -20f, 0)]
    [InlineData(СurrencyType.Exp, 50f, 0)]
    public void A_gain_of_a_coin_or_more_sends_ten_icons_one_per_frame(СurrencyType currency, float change, int icons)
    {
        _scene.Currency.ChangeCurrency(currency, change);
        // The first icon appears within the currency change itself, before a frame has run; the
        // twelve steps below leave room for the other nine.
        Assert.Equal(icons > 0 ? 1 : 0, Flying());

        _scene.Step(12);

        Assert.Equal(icons, Flying());
        foreach (var icon in FlyIn._coinInst)
        {
            if (icon.GameObject.ActiveSelf)
            {
                Assert.Equal("+ 1", icon._levelTxt.Text);
            }
        }
    }

    [Fact]
    public void Icons_burst_out_rest_and_arrive_at_the_counter_where_they_hide()
    {
        _scene.Currency.ChangeCurrency(СurrencyType.Coins, 5f);
        var first = FlyIn._coinInst[0];
        var from = FlyIn._fromPosition.Position;

        // At 0.6 s the burst is over and the icon rests 150 units from its start. By 1.35 s in all
        // it has reached the counter.
        _scene.Wait(0.6f);
        Assert.Equal(150f, Vector3.Distance(first.Transform.Position, from), 1);

        _scene.Wait(0.75f);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(_scene.Layout.Coins.Transform.Position, first.Transform.Position);
        // Later icons started up to nine frames after the first, so they need these extra frames
        // to arrive.
        _scene.Step(12);
        Assert.Equal(0, Flying());
    }

    [Fact]
    public void Completing_every_tween_jumps_the_burst_out_but_the_rest_still_lasts_until_800_ms()
    {
        _scene.Currency.ChangeCurrency(СurrencyType.Coins, 5f);
        var first = FlyIn._coinInst[0];
        var from = FlyIn._fromPosition.Position;
        _scene.Step();

        // Ends the burst but not the rest, which is timed and not a tween. After one frame and 0.6
        // s the icon has not moved; 0.25 s more passes the 800 ms mark, the flight begins, and the
        // second CompleteAll can finish it.
        Tweens.CompleteAll();
        Assert.Equal(150f, Vector3.Distance(first.Transform.Position, from), 1);
        _scene.Wait(0.6f);
        Assert.Equal(150f, Vector3.Distance(first.Transform.Position, from), 1);

        _scene.Wait(0.25f);
        Tweens.CompleteAll();
        Assert.False(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_gains_in_a_row_use_the_pool_in_turn()
    {
        Assert.Equal(12, FlyIn._coinInst.Length);
        _scene.Currency.ChangeCurrency(СurrencyType.Coins, 5f);
        _scene.Wait(1.5f);
        Assert.Equal(0, Flying());

        _scene.Currency.ChangeCurrency(СurrencyType.Coins, 5f);
        _scene.Step(12);

        var flying = new List<int>();
        for (int i = 0; i < FlyIn._coinInst.Length; i++)
        {
            if (FlyIn._coinInst[i].GameObject.ActiveSelf)
            {
                flying.Add(i);
            }
        }

        // Ten icons from a pool of twelve: the first gain used 0 to 9, so the second takes 10 and
        // 11, then wraps round to 0 to 7. The next free index is 8.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 10, 11 }, flying);
        Assert.Equal(8, FlyIn.GetCoinIndex());
    }
}

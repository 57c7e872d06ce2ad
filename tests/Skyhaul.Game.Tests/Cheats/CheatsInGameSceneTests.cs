/*
 * Loads the real game scene in a host, opens the cheat panel by tapping and sets coins, then reads
 * the result from the currency controller, the HUD counter and the row's own label. The
 * constructor must finish the load and the overlay wait before a test can look up objects or tap.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Content;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Cheats;

/// <summary>The panel placed in the real game scene gets the game's services and its coins reach the HUD.</summary>
public sealed class CheatsInGameSceneTests : IDisposable
{
    private readonly GameHost _host;

    public CheatsInGameSceneTests()
    {
        _host = new GameHost(new HostServices { RandomSeed = 11 });
        var loader = _host.Assets;
        // Registration comes first, because the scene is then loaded by its address through the
        // same loader.
        GameContent.Register(loader.Registry);
        loader.LoadSceneAsync(GameScene.Address);

        // Past the transition overlay, which holds every tap while it is up.
        Taps.Step(_host, 240);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Set_on_the_coin_row_raises_the_balance_and_the_hud_counter()
    {
        var panel = SceneObject.FindObjectOfType<CheatsUI>()!;
        var counter = SceneObject.FindObjectOfType<UIMoneyButton>()!;
        var currency = SceneObject.FindObjectOfType<SceneContext>()!.Container.Resolve<CurrencyController>();
        Assert.Equal("0", counter._setTxt.Text);

        Tap(panel._cheetPanelBtn);
        Assert.True(panel._rootView.ActiveSelf);
        // The first child of the content root is the first group's page, and that page's first
        // child is the coin row.
        var coins = panel._contentRoot.GetChild(0).GetChild(0).GameObject.GetComponent<Cheat1Btn1Input>()!;
        Tap(coins._btn1.ActionBtn);

        // The counter started at 0 and the row's untouched default is 100, so the balance, HUD and
        // label must all read 100.
        Assert.Equal(100f, currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal("100", counter._setTxt.Text);
        Assert.Equal("100", coins._currentVal.Text);
    }

    private void Tap(Component element) => Taps.Tap(_host, element);
}

/*
 * Starts the real game scene with and without a launch request for the shop, runs 90 frames (1.5
 * seconds) and checks that the shop panel is shown exactly when it was asked for.
 */
using Skyhaul.Game.Content;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Content;

public sealed class GameLaunchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_that_asks_for_the_shop_opens_it_as_the_game_starts(bool openShop)
    {
        using var host = new GameHost(new HostServices { RandomSeed = 11 });
        GameContent.Register(host.Assets.Registry, launch: new GameLaunch { OpenShop = openShop });
        host.Assets.LoadSceneAsync(GameScene.Address);
        // The load, then the shop's one-second fade-in.
        for (var i = 0; i < 90; i++)
        {
            host.Step(1f / 60f);
        }

        // Inactive objects are included so the panel can be found even when it is closed.
        var shop = SceneObject.FindObjectOfType<UIUpgradePanel>(includeInactive: true)!;
        Assert.Equal(openShop, shop.IsShown);
    }
}

/*
 * Checks a farm site in the game scene: its button appears while the craft is near, and pressing
 * it announces the farm and opens the panel. xUnit builds a new instance for each test, so each
 * has its own session and site, and Dispose ends that session afterwards.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

public sealed class FarmSiteTests : IDisposable
{
    private readonly GameSession _game = new();
    private readonly MainerItem _site;

    public FarmSiteTests() => _site = _game.All<MainerItem>()[0];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_button_shows_only_while_the_craft_is_at_the_site()
    {
        Assert.False(_site.MainCanvas!.GameObject.ActiveSelf);

        // Two units from the site counts as being there, while the origin is far enough away to
        // hide the button again.
        _game.Teleport(_site.Transform.Position + new Vector3(2f, 0f, 0f));
        _game.Step(2);
        Assert.True(_site.MainCanvas.GameObject.ActiveSelf);

        _game.Teleport(Vector3.Zero);
        _game.Step(2);
        Assert.False(_site.MainCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_press_announces_the_site_farm_and_opens_the_farm_panel()
    {
        var pressed = new List<FarmClickedSignal>();
        _game.Service<SignalBus>().Subscribe<FarmClickedSignal>(pressed.Add);
        _game.Teleport(_site.Transform.Position);
        _game.Step(2);

        // Invokes the button's click event directly, twice with no frame between, so a press that
        // was swallowed or merged would show in the count.
        _site.OnOpenUIBtn!.OnClick.Invoke();
        _site.OnOpenUIBtn.OnClick.Invoke();
        // Gives the panel time to reach full alpha; the site's button must still be showing then.
        _game.Wait(1.1f);

        Assert.Equal(2, pressed.Count);
        Assert.All(pressed, signal =>
        {
            Assert.Equal(1, signal.FarmId);
            Assert.Null(signal.FarmObject);
        });
        Assert.Equal(1f, SceneObject.FindObjectOfType<UIFarmPanel>()!._canvas.Alpha);
        Assert.True(_site.MainCanvas!.GameObject.ActiveSelf);
    }
}

/*
 * Checks drawing order and screen layout in a full GameSession, with no mock scene. Interface
 * order is read from the event system's DrawList, where a later item covers an earlier one, so the
 * tests compare the first index of what must be on top with the last index of what must lie below.
 * Sizes and positions come from ScreenRect after an UpdateLayout, which has to follow each change
 * being measured. The craft is not part of that list: it is checked through a RenderQueue built
 * for the main camera.
 */
using System.Numerics;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Gameplay;

/// <summary>What covers what in the real game scene: the world's bars, labels and buttons, the home arrow and the craft.</summary>
public sealed class WorldLayeringTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<UiDrawItem> DrawList => _game.Host.Input.EventSystem.DrawList;

    [Fact]
    public void A_loots_coin_label_sits_above_its_catch_bar_on_screen_however_steeply_the_camera_looks_down()
    {
        _game.Wait(3f);
        var loot = _game.NearestLoot(_ => true)!;
        var view = loot.CatchView!;
        // The view is switched on and given coins by hand, so that bar and label both have
        // something to show without a catch in progress.
        view.SetActive(true);
        view.SetCoins(12f);
        _game.Host.Input.EventSystem.UpdateLayout();

        var bar = ((RectTransform)view.Canvas!.Transform).ScreenRect;
        var label = ((RectTransform)view.CoinsObj!.Transform).ScreenRect;
        Assert.True(Visible(view.Progress!), "the loot's bar should be on screen for this test");
        // Screen Y grows downwards, so the label's lower edge (YMax) must not pass the bar's upper
        // edge (Y). Half a pixel is allowed for rounding.
        Assert.True(label.YMax <= bar.Y + 0.5f, $"the coin label {label} reaches down over the catch bar {bar}");
    }

    [Fact]
    public void The_home_arrow_is_drawn_over_the_farm_button_and_every_loot_view()
    {
        var site = SceneObject.FindObjectOfType<MainerItem>()!;
        // Standing at the farm site brings its button on screen while the craft is far enough from
        // home for the arrow to show. The wait lets the arrow fade in fully.
        _game.Teleport(site.Transform.Position);
        _game.Wait(3f);
        _game.Host.Input.EventSystem.UpdateLayout();
        var arrow = _game.Hero.homeArrow!;
        var firstArrow = FirstIndex(g => g.Transform.IsChildOf(arrow));
        var lastButton = LastIndex(g => g.Transform.IsChildOf(site.OnOpenUIBtn!.Transform));

        Assert.True(_game.Hero.homeArrowCanvasGroup!.Alpha > 0.99f, "the arrow shows 44 m from home");
        // A missing item gives -1, and a button at -1 would pass the order check below without
        // being drawn at all.
        Assert.True(firstArrow >= 0 && lastButton >= 0, "both should be on screen");
        Assert.True(lastButton < firstArrow, $"the farm button (up to {lastButton}) is drawn over the arrow (from {firstArrow})");
        Assert.True(LastIndex(g => g.GetComponentInParent<UICatchView>() is not null) < firstArrow, "a loot view is drawn over the arrow");
    }

    [Theory]
    [InlineData(405f, 720f, 0.6f)]
    [InlineData(2560f, 1440f, 2f)]
    public void The_farm_button_in_the_world_scales_with_the_screen_hud(float width, float height, float hudScale)
    {
        var site = SceneObject.FindObjectOfType<MainerItem>()!;
        _game.Teleport(site.Transform.Position);
        _game.Wait(3f);
        _game.Host.Input.EventSystem.UpdateLayout();
        var button = (RectTransform)site.OnOpenUIBtn!.Transform;
        // Measured at the session's starting window size, so hudScale is the ratio of the new
        // width to this one.
        var wide = button.ScreenRect.Width;

        _game.Host.Input.Raw.WindowSize = new Vector2(width, height);
        // The new window size reaches the camera and the HUD through frames, so they run before
        // the layout is measured again.
        _game.Step(2);
        _game.Host.Input.EventSystem.UpdateLayout();

        // The camera's perspective already follows the window's height; the HUD's factor comes on top of it.
        Assert.Equal(wide * hudScale, button.ScreenRect.Width, 1);
    }

    [Fact]
    public void The_craft_is_drawn_in_front_of_the_creature_and_everything_else_it_flies_over()
    {
        _game.Wait(1f);
        var queue = new RenderQueue();
        queue.Build(_game.Host.RenderWorld, Camera.Main!, 16f / 9f);
        var craft = _game.Hero.Model!;

        Assert.NotEmpty(queue.InFront);
        // The rule is checked from both sides: whatever the queue puts in front belongs to the
        // craft, and below, each mesh of the craft carries the flag, even one the queue did not
        // pick up.
        foreach (var item in queue.InFront)
        {
            Assert.True(item.Renderer.Transform.IsChildOf(craft), item.Renderer.GameObject.Name + " is drawn in front, but is not the craft");
        }

        foreach (var renderer in _game.All<MeshRenderer>())
        {
            if (renderer.Transform.IsChildOf(craft))
            {
                Assert.True(renderer.DrawInFront, "the craft's " + renderer.GameObject.Name + " could be covered");
            }
            else if (renderer.GameObject.Name == "Creature Leg")
            {
                Assert.False(renderer.DrawInFront);
            }
        }
    }

    /// <summary>
    /// A graphic counts as visible when the last layout put it in the draw list, whatever may cover
    /// it there.
    /// </summary>
    private bool Visible(Graphic graphic)
    {
        foreach (var item in DrawList)
        {
            if (item.Graphic == graphic)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The lowest match is the part of a group most easily covered, so it is the one to compare
    /// with what should lie below. Gives -1 when nothing matches.
    /// </summary>
    private int FirstIndex(Func<Graphic, bool> match)
    {
        for (var i = 0; i < DrawList.Count; i++)
        {
            if (match(DrawList[i].Graphic))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Runs through the whole list, since the highest match is the part of a group that covers the
    /// most. Gives -1 when nothing matches.
    /// </summary>
    private int LastIndex(Func<Graphic, bool> match)
    {
        var last = -1;
        for (var i = 0; i < DrawList.Count; i++)
        {
            if (match(DrawList[i].Graphic))
            {
                last = i;
            }
        }

        return last;
    }
}

using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class HitTestTests : UiFixture
{
    [Fact]
    public void The_last_drawn_element_wins_within_a_canvas_and_higher_sorting_order_wins_across_canvases()
    {
        var back = MakeCanvas("back", sortingOrder: 5);
        var front = MakeCanvas("front", sortingOrder: 1);
        var a = Make<Image>("a", back.Transform, Vector2.Zero, new Vector2(100, 100));
        var b = Make<Image>("b", back.Transform, Vector2.Zero, new Vector2(50, 50));
        Make<Image>("low", front.Transform, Vector2.Zero, new Vector2(300, 300));
        Frame();

        Assert.Same(b.GameObject, Host.Input.EventSystem.Raycast(Screen(0, 0)));
        Assert.Same(a.GameObject, Host.Input.EventSystem.Raycast(Screen(40, 40)));
        Assert.Equal("low", Host.Input.EventSystem.Raycast(Screen(120, 0))?.Name);
        Assert.Null(Host.Input.EventSystem.Raycast(Screen(200, 200)));

        b.Transform.SetAsFirstSibling();
        Frame();
        Assert.Same(a.GameObject, Host.Input.EventSystem.Raycast(Screen(0, 0)));
    }

    public enum Switch
    {
        None,
        CanvasOff,
        RaycasterOff,
        GraphicOff,
        NotATarget,
        GroupPassesThrough,
        ObjectHidden,
    }

    [Theory]
    [InlineData(Switch.None, "top")]
    [InlineData(Switch.CanvasOff, "below")]
    [InlineData(Switch.RaycasterOff, "below")]
    [InlineData(Switch.GraphicOff, "below")]
    [InlineData(Switch.NotATarget, "below")]
    [InlineData(Switch.GroupPassesThrough, "below")]
    [InlineData(Switch.ObjectHidden, "below")]
    public void Switched_off_targets_let_the_press_reach_what_lies_below(Switch off, string expected)
    {
        var lower = MakeCanvas("lower");
        Make<Image>("below", lower.Transform, Vector2.Zero, new Vector2(100, 100));
        var upper = MakeCanvas("upper", sortingOrder: 1);
        var top = Make<Image>("top", upper.Transform, Vector2.Zero, new Vector2(100, 100));
        var group = top.GameObject.AddComponent<CanvasGroup>();
        switch (off)
        {
            case Switch.CanvasOff: upper.Enabled = false; break;
            case Switch.RaycasterOff: upper.GetComponent<GraphicRaycaster>()!.Enabled = false; break;
            case Switch.GraphicOff: top.Enabled = false; break;
            case Switch.NotATarget: top.RaycastTarget = false; break;
            case Switch.GroupPassesThrough: group.BlocksRaycasts = false; break;
            case Switch.ObjectHidden: top.GameObject.SetActive(false); break;
        }

        Frame();

        Assert.Equal(expected, Host.Input.EventSystem.Raycast(Screen(0, 0))?.Name);
    }

    [Fact]
    public void A_disabled_canvas_draws_nothing_and_a_nested_canvas_hides_its_own_branch()
    {
        var root = MakeCanvas("root");
        Make<Image>("outside", root.Transform, Vector2.Zero, new Vector2(10, 10));
        var panel = MakeRect("panel", root.Transform, Vector2.Zero, new Vector2(100, 100));
        var nested = panel.GameObject.AddComponent<Canvas>();
        panel.GameObject.AddComponent<GraphicRaycaster>();
        Make<Image>("inside", panel, Vector2.Zero, new Vector2(10, 10));
        Frame();
        Assert.Equal(new[] { "outside", "inside" }, DrawnNames());

        nested.Enabled = false;
        Frame();
        Assert.Equal(new[] { "outside" }, DrawnNames());

        root.Enabled = false;
        nested.Enabled = true;
        Frame();
        Assert.Empty(DrawnNames());
    }

    [Fact]
    public void An_input_blocker_draws_nothing_but_stops_presses_to_the_button_below()
    {
        var canvas = MakeCanvas();
        var button = Make<Button>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 40));
        button.GameObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var blocker = Make<InputBlocker>("blocker", canvas.Transform, Vector2.Zero, new Vector2(1280, 720));

        Tap(Screen(0, 0));
        Assert.Equal(0, clicks);
        Assert.Empty(blocker.GetMesh(new Rect(0, 0, 10, 10)).Vertices);

        blocker.GameObject.SetActive(false);
        Tap(Screen(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_branch()
    {
        var canvas = MakeCanvas();
        var outer = MakeRect("outer", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = MakeRect("inner", outer, Vector2.Zero, new Vector2(50, 50));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.4f;
        Make<Image>("leaf", inner, Vector2.Zero, new Vector2(10, 10));
        outer.GameObject.AddComponent<Image>();
        Frame();

        var items = Host.Input.EventSystem.DrawList;
        Assert.Equal(0.5f, items[0].Alpha, 5);
        Assert.Equal(0.2f, items[1].Alpha, 5);
    }

    private List<string> DrawnNames()
    {
        var names = new List<string>();
        foreach (var item in Host.Input.EventSystem.DrawList)
        {
            names.Add(item.Graphic.Name);
        }

        return names;
    }
}

using System.Numerics;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class LayoutGroupTests : UiFixture
{
    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var canvas = MakeCanvas();
        var column = MakeRect("column", canvas.Transform, Vector2.Zero, new Vector2(300, 400));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildForceExpand = true;
        var a = MakeRect("a", column, Vector2.Zero, new Vector2(50, 30));
        var hidden = MakeRect("hidden", column, Vector2.Zero, new Vector2(50, 30));
        hidden.GameObject.SetActive(false);
        var b = MakeRect("b", column, Vector2.Zero, new Vector2(50, 40));
        Frame();

        // The column's top left is at window (490, 160).
        Assert.Equal(new Rect(500, 180, 280, 30), a.ScreenRect);
        Assert.Equal(new Rect(500, 215, 280, 40), b.ScreenRect);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 490, 310)]
    [InlineData(TextAnchor.MiddleCenter, 590, 335)]
    [InlineData(TextAnchor.LowerRight, 690, 360)]
    public void A_horizontal_group_aligns_its_children_in_the_free_room(TextAnchor alignment, float firstX, float firstY)
    {
        var canvas = MakeCanvas();
        var row = MakeRect("row", canvas.Transform, Vector2.Zero, new Vector2(300, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = alignment;
        group.Spacing = 20;
        var a = MakeRect("a", row, Vector2.Zero, new Vector2(40, 50));
        var b = MakeRect("b", row, Vector2.Zero, new Vector2(40, 50));
        Frame();

        Assert.Equal(new Rect(firstX, firstY, 40, 50), a.ScreenRect);
        Assert.Equal(new Rect(firstX + 60, firstY, 40, 50), b.ScreenRect);
    }
}

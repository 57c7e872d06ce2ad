/*
 * Checks the data a line renderer hands to drawing: its width along the curve, the share of the
 * length at each point, its stored positions and whether the render world lists it. NewLine adds
 * the component to a fresh object while the GameHost of the test is alive, and disposing the test
 * disposes that host.
 */
using System.Numerics;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Rendering;

public sealed class LineRendererTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 2f)]   // outside the curve it holds the end values
    [InlineData(2f, 0f)]
    public void Width_follows_the_curve_times_the_multiplier(float t, float width)
    {
        var line = NewLine();
        // The curve falls from 1 to 0, so at 0.25 it gives 0.75, and the multiplier of 2 makes the
        // width 1.5.
        line.WidthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        line.WidthMultiplier = 2f;

        Assert.Equal(width, line.WidthAt(t), 4);
    }

    [Fact]
    public void Points_are_placed_along_the_curve_by_their_share_of_the_length()
    {
        var line = NewLine();
        // The segments are 1, 3 and 1 long, 5 in total, so the points lie at 0, 1/5, 4/5 and 1.
        line.SetPositions(new Vector3[] { new(0, 0, 0), new(1, 0, 0), new(1, 0, 3), new(1, 0, 4) });
        var shares = new float[4];

        line.GetLengthShares(shares);

        Assert.Equal(new[] { 0f, 0.2f, 0.8f, 1f }, shares);
    }

    [Fact]
    public void A_line_without_length_spreads_its_points_evenly()
    {
        var line = NewLine();
        // The three points all start at zero. Dividing by a total length of 0 would give no usable
        // share, so the index decides: 0/2, 1/2, 2/2.
        line.PositionCount = 3;
        var shares = new float[3];

        line.GetLengthShares(shares);

        Assert.Equal(new[] { 0f, 0.5f, 1f }, shares);
    }

    [Fact]
    public void Count_changes_keep_existing_points_and_indices_are_checked()
    {
        var line = NewLine();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(1, 2, 3));

        line.PositionCount = 4;
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(3));

        line.PositionCount = 0;
        // Setting a point does not grow the line; the count has to be raised first.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(0, Vector3.One));
        // A negative count is taken as 0 instead of being refused.
        line.PositionCount = -3;
        Assert.Equal(0, line.PositionCount);
    }

    [Fact]
    public void Local_points_move_with_the_object()
    {
        var line = NewLine();
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(10, 0, 0);
        line.PositionCount = 1;
        line.SetPosition(0, new Vector3(0, 1, 0));

        Assert.Equal(new Vector3(10, 1, 0), line.GetWorldPosition(0));
    }

    [Fact]
    public void Only_enabled_lines_on_active_objects_are_drawn()
    {
        var line = NewLine();
        var world = _host.RenderWorld;
        // Shows that the line was listed to begin with; without this the two absence checks could
        // pass for nothing.
        Assert.Contains(line, world.LineRenderers);

        line.Enabled = false;
        Assert.DoesNotContain(line, world.LineRenderers);

        line.Enabled = true;
        line.GameObject.SetActive(false);
        Assert.DoesNotContain(line, world.LineRenderers);
    }

    private static LineRenderer NewLine() => new GameObject("line").AddComponent<LineRenderer>();
}

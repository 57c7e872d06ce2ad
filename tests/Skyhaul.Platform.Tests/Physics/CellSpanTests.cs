using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>
/// Contacts and casts whatever the cells: items much bigger than a cell, rays through many cells, and the
/// delivery order, which must not depend on where things sit in the grid.
/// </summary>
public sealed class CellSpanTests : PhysicsScene
{
    public static TheoryData<float> CellSizes => new() { 0.25f, 4f, 60f };

    [Theory]
    [MemberData(nameof(CellSizes))]
    public void Items_far_bigger_than_a_cell_touch_everything_they_cover(float cellSize)
    {
        World.CellSize = cellSize;
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000));
        var wall = Box("wall", new Vector3(0, 2, 300), new Vector3(600, 4, 1));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var spots = new[] { new Vector3(-900, 0.2f, -900), new Vector3(0, 0.2f, 0), new Vector3(700, 0.2f, 450), new Vector3(3, 0.2f, 299) };
        for (var i = 0; i < spots.Length; i++)
        {
            Sphere("probe" + i, spots[i], radius: 0.3f, trigger: true);
        }

        Step();

        var log = Drain();
        Assert.Equal(spots.Length, log.Count(line => line.StartsWith("ground: Enter probe", StringComparison.Ordinal)));
        Assert.Contains("wall: Enter probe3", log);
        for (var i = 0; i < spots.Length; i++)
        {
            Assert.True(World.Raycast(spots[i] + new Vector3(0, 50, 0), -Vector3.UnitY, out var hit));
            Assert.Equal(i < 3 ? "ground" : "wall", hit.Collider!.Name);
        }
    }

    public static TheoryData<float, Vector3> Rays => new()
    {
        { 4f, Vector3.UnitX },
        { 4f, -Vector3.UnitZ },
        { 4f, Vector3.Normalize(new Vector3(1, 0.3f, -0.7f)) },
        { 1f, Vector3.Normalize(new Vector3(-1, -1, -1)) },
        { 0.02f, Vector3.Normalize(new Vector3(0.2f, 0.1f, 1)) }, // too many cells to walk: everything is tested
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_through_many_cells_finds_the_nearest_collider(float cellSize, Vector3 direction)
    {
        World.CellSize = cellSize;
        var origin = new Vector3(3, 1, -2);
        var random = new Random(5);
        for (var i = 0; i < 60; i++)
        {
            // Decoys all around the ray but never on it.
            var along = random.NextSingle() * 200f;
            var side = Vector3.Normalize(Vector3.Cross(direction, new Vector3(0.3f, 1, 0.2f)));
            Sphere("decoy" + i, origin + direction * along + side * (2f + random.NextSingle() * 5f), radius: 0.5f);
        }

        Sphere("far", origin + direction * 150f, radius: 1f);
        Sphere("near", origin + direction * 120f, radius: 1f);

        Assert.True(World.Raycast(origin, direction, out var hit));
        Assert.Equal("near", hit.Collider!.Name);
        Assert.Equal(119f, hit.Distance, 2);
        Assert.False(World.Raycast(origin, direction, out _, maxDistance: 118f));
        Assert.True(World.Linecast(origin + direction * 140f, origin + direction * 400f, out hit));
        Assert.Equal("far", hit.Collider!.Name);
        Assert.False(World.Raycast(origin + direction * 160f, direction, out _));
        Assert.True(World.Raycast(origin + direction * 1000f, -direction, out hit));
        Assert.Equal("far", hit.Collider!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_equally_near_hits_the_collider_registered_first_wins(bool flipped)
    {
        // Two boxes share the face the ray meets.
        var names = flipped ? new[] { "right", "left" } : new[] { "left", "right" };
        var boxes = names.Select(name => Box(name, new Vector3(name == "left" ? -1.5f : 1.5f, 0, 10), new Vector3(3, 2, 2))).ToArray();

        // Away and back: the first one now comes after the other wherever they are kept.
        var home = boxes[0].Transform.Position;
        boxes[0].Transform.Position = new Vector3(500, 0, 0);
        Step();
        boxes[0].Transform.Position = home;

        Assert.True(World.Raycast(new Vector3(0, 0, -30), Vector3.UnitZ, out var hit));
        Assert.Equal(names[0], hit.Collider!.Name);
        Assert.Equal(39f, hit.Distance, 4);
    }

    [Theory]
    [MemberData(nameof(CellSizes))]
    public void Enters_and_exits_come_in_registration_order_across_cells_and_levels(float cellSize)
    {
        World.CellSize = cellSize;
        World.IgnoreLayerCollision(9, 9);
        var random = new Random(3);
        var names = new List<string>();
        for (var i = 0; i < 24; i++)
        {
            // Triggers and loots of all sizes, registered in an order that has nothing to do with where they are.
            var at = new Vector3(random.NextSingle() * 80 - 40, 0, random.NextSingle() * 80 - 40);
            var name = (i % 3 == 0 ? "zone" : "loot") + i;
            names.Add(name);
            if (i % 3 == 0)
            {
                Box(name, at, new Vector3(1, 1, 1) * (i % 2 == 0 ? 200f : 3f), trigger: true);
            }
            else
            {
                Sphere(name, at + new Vector3(0, 1000, 0), radius: 0.5f + (i % 4)).GameObject.Layer = 9;
            }
        }

        // The zones touch each other from the start; the loots arrive together later and leave together.
        Step();
        Drain();
        foreach (var loot in names.Where(n => n.StartsWith("loot", StringComparison.Ordinal)))
        {
            Find(loot).Transform.Position -= new Vector3(0, 1000, 0);
        }

        Step();
        var entered = Drain();
        Assert.NotEmpty(entered);
        Assert.Equal(Sorted(entered, names), entered);

        foreach (var loot in names.Where(n => n.StartsWith("loot", StringComparison.Ordinal)))
        {
            Find(loot).Transform.Position += new Vector3(0, 1000, 0);
        }

        Step();
        var left = Drain();
        Assert.Equal(entered.Length, left.Length);
        Assert.Equal(Sorted(left, names), left);
    }

    // Each contact's two lines in order of its earlier collider, then its later one; earlier side first.
    private static string[] Sorted(string[] lines, List<string> names)
    {
        int Rank(string name) => names.IndexOf(name);
        return lines
            .Select((line, index) => (line, index, parts: line.Split(": ")[0], other: line.Split(' ')[^1]))
            .OrderBy(x => Math.Min(Rank(x.parts), Rank(x.other)))
            .ThenBy(x => Math.Max(Rank(x.parts), Rank(x.other)))
            .ThenBy(x => Rank(x.parts) > Rank(x.other) ? 1 : 0)
            .Select(x => x.line)
            .ToArray();
    }

    private static GameObject Find(string name)
    {
        var found = new List<Collider>();
        SceneObject.FindObjectsOfType(found);
        return found.First(c => c.Name == name).GameObject;
    }
}

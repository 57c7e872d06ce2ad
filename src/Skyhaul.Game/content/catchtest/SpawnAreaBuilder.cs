using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>A spawn area with its two ground rings; the area sizes them from the catalogue.</summary>
public static class SpawnAreaBuilder
{
    public static SpawnArea Build(AreaPlacement placement, LootLook look)
    {
        var go = new GameObject("SpawnArea " + placement.Kind);
        go.Transform.Position = placement.Position;
        var area = go.AddComponent<SpawnArea>();
        area.SpawnObject = LootTemplates.For(look);
        area.AreaView = SceneBuild.FlatRing("AreaView", go.Transform, 0.01f, placement.RingColor);
        area.AreaInView = SceneBuild.FlatRing("AreaInView", go.Transform, 0.015f, placement.RingColor);
        return area;
    }
}

using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>Spawn areas: the area component on a ground point with its two ring markers.</summary>
internal static class SpawnAreas
{
    public static SpawnArea Build(SpawnPlacement placement, Looks looks, Transform parent)
    {
        var go = SceneBuild.Child("Spawn " + placement.Kind, parent, placement.Position);
        var area = go.AddComponent<SpawnArea>();
        area.SpawnObject = LootTemplates.For(placement.Kind, looks);

        // The rings lie on the ground whatever height the loot wanders at.
        var lift = 0.03f - placement.Position.Y;
        area.AreaView = SceneBuild.FlatRing("outer ring", go.Transform, lift, looks.AreaRing);
        area.AreaInView = SceneBuild.FlatRing("inner ring", go.Transform, lift + 0.01f, looks.AreaInnerRing);
        return area;
    }
}

using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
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

        // The rings lie on the ground whatever height the loot wanders at. They are painted on it: opaque, in the
        // colours their see-through looks give over the ground, so the window fills them once instead of blending
        // them over the ground it drew first (they cover much of the screen).
        var lift = 0.03f - placement.Position.Y;
        var ground = Color.FromHex(looks.Ground);
        var outer = OnGround(ground, Color.FromHex(looks.AreaRing));
        area.AreaView = Painted(SceneBuild.FlatRing("outer ring", go.Transform, lift, looks.AreaRing), outer);
        area.AreaInView = Painted(SceneBuild.FlatRing("inner ring", go.Transform, lift + 0.01f, looks.AreaInnerRing),
            OnGround(outer, Color.FromHex(looks.AreaInnerRing)));
        return area;
    }

    private static Transform Painted(Transform ring, Color color)
    {
        ring.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color = color;
        return ring;
    }

    private static Color OnGround(Color under, Color paint) => Color.Lerp(under, paint.WithAlpha(1f), paint.A).WithAlpha(1f);
}

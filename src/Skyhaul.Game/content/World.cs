using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content;

/// <summary>The ground that missiles hit and the walls that keep the craft in the zones its level allows.</summary>
internal static class World
{
    public static void BuildGround(LevelLayout level, Looks looks, Transform parent)
    {
        var ground = SceneBuild.Solid("Ground", parent, PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(level.GroundSize, 1f, level.GroundSize), looks.Ground);
        ground.GameObject.AddComponent<BoxCollider>();
    }

    public static void BuildWall(WallPlacement wall, LevelLayout level, Looks looks, Transform parent)
    {
        var along = wall.To - wall.From;
        along.Y = 0f;
        var length = along.Length();
        if (length < 1e-3f)
        {
            return;
        }

        // Slightly longer than the segment, so walls meet without a gap at their corners.
        var centre = (wall.From + wall.To) * 0.5f;
        var size = new Vector3(level.WallThickness, level.WallHeight, length + level.WallThickness);
        var block = SceneBuild.Solid("Wall", parent, PrimitiveShape.Cube, new Vector3(centre.X, level.WallHeight * 0.5f, centre.Z), size, looks.Wall);
        block.Transform.LocalRotation = Mathf.LookRotation(along / length, Vector3.UnitY);
        block.GameObject.AddComponent<BoxCollider>();
    }
}

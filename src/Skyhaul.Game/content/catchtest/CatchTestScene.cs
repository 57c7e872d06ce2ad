using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>
/// A small scene for trying the catch loop before the level exists: spawn areas of a few kinds, the stand-in
/// craft with its catch zone and rays, a selling point and the camera, with the services the catch needs.
/// </summary>
public static class CatchTestScene
{
    public const string Address = "CatchTest";

    private const float GroundSize = 160f;

    /// <summary>Registers the scene under <see cref="Address"/>, reading its values from <paramref name="dataPath"/> when loaded.</summary>
    public static void Register(AssetRegistry registry, string? dataPath = null) =>
        registry.RegisterScene(Address, _ => Build(CatchTestData.Load(dataPath ?? CatchTestData.DefaultPath)));

    /// <summary>Builds the scene into the scene being loaded; the loader runs its container and wakes it.</summary>
    public static CatchTestWorld Build(CatchTestData data)
    {
        var host = GameHost.Require();
        GameLayers.Apply(host.Physics);
        SeedFirstRunLevels(data);

        SceneBuild.Solid("Ground", new GameObject("World").Transform, PrimitiveShape.Plane, Vector3.Zero, new Vector3(GroundSize, 1f, GroundSize), "#6FA85A");
        var catalogue = new GameObject("LootCatalogue").AddComponent<LootInfoStorage>();
        catalogue.LootInfos = data.Catalogue;

        var context = new GameObject("SceneContext").AddComponent<SceneContext>();
        context.Installers.Add(new CatchTestInstaller(catalogue));

        var areas = new SpawnArea[data.Areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            var placement = data.Areas[i];
            areas[i] = SpawnAreaBuilder.Build(placement, data.LookOf(placement.Kind));
        }

        var zone = CraftBuilder.Build(data.Craft);
        var sellPoint = SellPointBuilder.Build(data.SellPoint);
        BuildCamera(zone.Transform.Parent!, data.Craft);
        return new CatchTestWorld(context, zone, sellPoint, areas);
    }

    private static void BuildCamera(Transform craft, CraftSetup setup)
    {
        var camera = new GameObject("MainCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>().DefaultBlendTime = 0f;

        var shot = new GameObject("CraftCamera");
        shot.Transform.Rotation = Mathf.Euler(setup.CameraPitch, 0f, 0f);
        var virtualCamera = shot.AddComponent<VirtualCamera>();
        virtualCamera.Follow = craft;
        virtualCamera.Body = new FramingBody { CameraDistance = setup.CameraDistance };
    }

    private static void SeedFirstRunLevels(CatchTestData data)
    {
        foreach (var (track, level) in data.FirstRunLevels)
        {
            if (GameStorage.GetUpdateIndex(track) < level)
            {
                GameStorage.SetUpdateIndex(track, level);
            }
        }
    }
}

using System.Numerics;
using Skyhaul.Game.Content.Cheats;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>
/// Builds the game scene from the designer's data: the level (ground, walls, gates, spawn areas, turrets, the
/// selling point, farm sites, start points), the craft, the HUD and the scene's container with its installer.
/// Everything is built with creation callbacks held back, so every Construct runs before any Awake.
/// </summary>
public static class GameScene
{
    /// <summary>The address the game scene is loaded by.</summary>
    public const string Address = "Game";

    /// <param name="launch">Start-up requests; the shop opens at the first frame when one asks.</param>
    public static void Build(DesignData data, GameLaunch? launch = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameLayers.Apply(GameHost.Require().Physics);
        var level = data.Level;
        var looks = data.Looks;

        var camera = CameraRig.RenderingCamera(level.Camera);
        var world = new GameObject("Level").Transform;
        World.BuildGround(level, looks, world);
        foreach (var wall in level.Walls)
        {
            World.BuildWall(wall, level, looks, world);
        }

        var lift = new Vector3(0f, level.FlightHeight, 0f);
        var tutorialStart = SceneBuild.Child("Tutorial start", world, level.TutorialStart + lift).Transform;
        var mainStart = SceneBuild.Child("Main start", world, level.MainStart + lift).Transform;
        var home = SceneBuild.Child("Home", world, level.Home).Transform;

        SellPoints.Build(level, looks, world);
        foreach (var farm in level.FarmSites)
        {
            FarmSites.Build(farm, looks, world);
        }

        foreach (var gate in level.Gates)
        {
            Gates.Build(gate, level, looks, world);
        }

        foreach (var area in level.SpawnAreas)
        {
            SpawnAreas.Build(area, looks, world);
        }

        foreach (var point in level.Creatures)
        {
            SceneObject.Instantiate(CreatureTemplate.Shipped, point + lift, Quaternion.Identity, world);
        }

        var craft = Craft.Build(level, looks);
        craft.Hero.CameraMain = camera;
        craft.Hero.Target = home;

        var missile = MissileTemplates.Missile(level.Missile, looks);
        foreach (var turret in level.Turrets)
        {
            Turrets.Build(turret, looks, world, craft.Hero.Transform, craft.AimPoint, missile);
        }

        // The HUD is all of GameHud.Build (counters, bars, shop, farm panel, settings); the scene only hands the
        // craft its health bar. Its widgets are injected from this scene's container like any scene component.
        var hud = GameHud.Build();
        craft.Health._uiProgress = hud.HealthBar;
        var cheats = CheatPanel.Build();
        EscapeCloses(hud, cheats);
        NoticeBuild.Build();

        var context = new GameObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.GameObject.AddComponent<GameInstaller>();
        installer._hero = craft.Hero;
        installer._lootInfoStorage = Catalogue.Template(data.Catalogue);
        installer._cameraController = CameraRig.Template(level.Camera, craft.Hero.Transform, tutorialStart, mainStart);
        context.Installers.Add(installer);

        // Last, so every panel has started listening by its Start.
        if (launch?.OpenShop == true)
        {
            new GameObject("OpenShopAtStart").AddComponent<OpenShopAtStart>()._hud = hud.MainCanvas;
        }

        if (launch?.OpenTerms == true)
        {
            new GameObject("OpenTermsAtStart").AddComponent<OpenTermsAtStart>()._terms = hud.Settings.PolicyBtn;
        }
    }

    private static void EscapeCloses(HudLayout hud, CheatPanelLayout cheats)
    {
        var escape = new GameObject("EscapeClosesPanels").AddComponent<EscapeClosesPanels>();
        Add(hud.Upgrades, hud.Upgrades.CloseBtn);
        Add(hud.Farm, hud.Farm.CloseBtn);
        Add(hud.Settings, hud.Settings.CloseBtn);
        escape.Add(cheats.Canvas, () => cheats.RootView.ActiveSelf, cheats.CloseButton);

        void Add(UIPanel panel, Button close) => escape.Add(panel.GetComponent<Canvas>()!, () => panel.IsShown, close);
    }
}

using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>A farm site: a green pad with a few crops, and a button that shows above it while the craft is near.</summary>
internal static class FarmSites
{
    public static MainerItem Build(FarmPlacement placement, Looks looks, Transform parent)
    {
        var root = SceneBuild.Child("Farm " + placement.FarmId, parent, placement.Position);
        SceneBuild.Disc("pad", root.Transform, new Vector3(0f, 0.05f, 0f), placement.Radius * 2f, looks.FarmPad);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (placement.Radius * 0.55f);
            SceneBuild.Solid("crop " + i, root.Transform, PrimitiveShape.Cone, at + new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 1.4f), looks.FarmCrop);
        }

        var relay = SceneBuild.Child("relay", root.Transform, Vector3.Zero, GameLayers.Relay);
        var trigger = relay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 3f, 0f);
        trigger.Size = new Vector3(placement.Radius * 2f, 6f, placement.Radius * 2f);
        var action = relay.AddComponent<ActionObject>();
        action.TriggerCollider = trigger;

        var canvas = SceneBuild.WorldCanvas("farm button", root.Transform, new Vector3(0f, 8f, 0f), 0.03f, new Vector2(200f, 80f));
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        canvas.SortingOrder = WorldUiOrder.FarmButton;

        // A button in the world grows and shrinks with the screen HUD's scale, so it keeps its size beside the HUD.
        canvas.GameObject.AddComponent<CanvasScaler>().MinHeightShare = HudStyle.MinHeightShare;
        var button = UiBuild.Button("button", canvas.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(200f, 80f), HudStyle.Farm, HudStyle.Rounded, "FARM", HudStyle.Title);

        var site = root.AddComponent<MainerItem>();
        site.FarmId = placement.FarmId;
        site._actionObject = action;
        site.MainCanvas = canvas;
        site.OnOpenUIBtn = button;
        return site;
    }
}

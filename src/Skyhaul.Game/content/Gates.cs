/*
 * Builds one level gate as a small hierarchy under a root placed and turned by its placement, so
 * the parts below are laid out in the gate's own axes: x across the gap, y up, z through it. The
 * scene builder calls it once per gate, after the walls. Build first makes the solid parts, then
 * the trigger relay, the alert and the glow, and finally hands the moving and reacting parts to a
 * GateController on the root. Nothing here opens the gate; it only wires what the controller works
 * with.
 */
using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>
/// A level gate across the walls' gap: two wings that slide into the walls, a blocking collider, a relay that
/// shows the level alert above the gate while the craft is near, and a glow on top.
/// </summary>
internal static class Gates
{
    /// <summary>
    /// Measured through the gate and centred on it, so the relay reaches 9 units out on either
    /// side.
    /// </summary>
    private const float RelayDepth = 18f;

    public static GateController Build(GatePlacement placement, LevelLayout level, Looks looks, Transform parent)
    {
        var height = level.WallHeight;
        var width = level.GateWidth;
        var root = SceneBuild.Child("Gate " + placement.Level, parent, placement.Position);
        root.Transform.LocalRotation = Mathf.Euler(0f, placement.Yaw, 0f);

        var blocker = root.AddComponent<BoxCollider>();
        blocker.Center = new Vector3(0f, height * 0.5f, 0f);
        blocker.Size = new Vector3(width, height, level.WallThickness);

        // A wing is half the gap wide, so its centre sits a quarter out: a 10-unit gap gives
        // 5-unit wings centred at -2.5 and 2.5, meeting at 0.
        var half = width * 0.25f;
        // A little under the wall's top, so an open wing inside the wall does not flicker through it.
        var wingHeight = height - 0.1f;
        // Thinner than the wall (0.9 against 1.5 by default), so a wing can slide inside it.
        var wingSize = new Vector3(width * 0.5f, wingHeight, level.WallThickness * 0.6f);
        var left = SceneBuild.Solid("left wing", root.Transform, PrimitiveShape.Cube, new Vector3(-half, wingHeight * 0.5f, 0f), wingSize, looks.GateWing);
        var right = SceneBuild.Solid("right wing", root.Transform, PrimitiveShape.Cube, new Vector3(half, wingHeight * 0.5f, 0f), wingSize, looks.GateWing);
        var postSize = new Vector3(level.WallThickness * 1.4f, height + 1f, level.WallThickness * 1.4f);
        SceneBuild.Solid("left post", root.Transform, PrimitiveShape.Cylinder, new Vector3(-width * 0.5f, (height + 1f) * 0.5f, 0f), postSize, looks.GatePost);
        SceneBuild.Solid("right post", root.Transform, PrimitiveShape.Cylinder, new Vector3(width * 0.5f, (height + 1f) * 0.5f, 0f), postSize, looks.GatePost);

        // The relay needs its own object because its layer meets only the craft's, while the
        // blocker stays on the root's default layer.
        var relay = SceneBuild.Child("relay", root.Transform, Vector3.Zero, GameLayers.Relay);
        var trigger = relay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, height * 0.5f, 0f);
        // The extra 4 units reach 2 past each end of the gap.
        trigger.Size = new Vector3(width + 4f, height, RelayDepth);
        var action = relay.AddComponent<ActionObject>();
        action.TriggerCollider = trigger;

        // At 0.03 world units per canvas unit, the plate is 5.4 wide and 1.92 high.
        var alert = SceneBuild.WorldCanvas("alert", root.Transform, new Vector3(0f, height + 3f, 0f), 0.03f, new Vector2(180f, 64f));
        UiBuild.Image(UiBuild.Stretch("plate", alert.Transform), HudStyle.Alert, HudStyle.Rounded);
        var message = UiBuild.Label(UiBuild.Stretch("text", alert.Transform), "", HudStyle.Title, HudStyle.White, bold: true);

        Glows.Gem(root.Transform, new Vector3(0f, height + 1.2f, 0f), 1.1f, looks.Glow);

        var gate = root.AddComponent<GateController>();
        gate.GateLevel = placement.Level;
        gate.ViewGateLevel = placement.ViewLevel;
        gate.Collider = blocker;
        gate.ActionObject = action;
        gate.AlarmMessage = message;
        gate.TextCanvas = alert;
        gate.LeftGate = left.Transform;
        gate.RightGate = right.Transform;
        return gate;
    }
}

using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// The upgrade shop's layout: one row per craft track, in the order a player meets them. Its window hangs below the
/// HUD's top band, so the coin counter above it stays in view while the player buys.
/// </summary>
internal static class ShopPanel
{
    private static readonly UpdateType[] Tracks =
    {
        UpdateType.Power, UpdateType.Capacity, UpdateType.CatchLine, UpdateType.Speed, UpdateType.CatchRadius, UpdateType.HP,
    };

    // Below the coin counter, which ends 88 units from the top.
    private const float Top = -100f;

    private static readonly Vector2 WindowSize = new(860f, RowBuild.FirstY * -1f + 6 * RowBuild.Pitch - RowBuild.Spacing + 14f);

    private static readonly float NarrowHeight = RowBuild.FirstY * -1f + 6 * RowBuild.NarrowPitch - RowBuild.Spacing + 14f;

    public static UIUpgradePanel Build(GameObject badge, GameObject finger)
    {
        var panel = PopupBuild.Shell<UIUpgradePanel>("UpgradePanel", "UPGRADES", WindowSize, out var window, out var close,
            Skyhaul.Platform.Ui.RectPlacement.At(UiBuild.TopCentre, new Vector2(0f, Top), WindowSize), NarrowHeight);
        var rows = new UIShipUpdate[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
        {
            rows[i] = RowBuild.Row(window, Tracks[i], i);
        }

        panel._bageUpdate = badge;
        panel._fingerUpdate = finger;
        panel.CloseBtn = close;
        panel.ShipUpdaters = rows;
        return panel;
    }
}

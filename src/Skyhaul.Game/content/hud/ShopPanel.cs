using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The upgrade shop's layout: one row per craft track, in the order a player meets them.</summary>
internal static class ShopPanel
{
    private static readonly UpdateType[] Tracks =
    {
        UpdateType.Power, UpdateType.Capacity, UpdateType.CatchLine, UpdateType.Speed, UpdateType.CatchRadius, UpdateType.HP,
    };

    private static readonly Vector2 WindowSize = new(860f, 640f);

    public static UIUpgradePanel Build(GameObject badge, GameObject finger)
    {
        var panel = PopupBuild.Shell<UIUpgradePanel>("UpgradePanel", "UPGRADES", WindowSize, out var window, out var close);
        var rows = new UIShipUpdate[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
        {
            rows[i] = RowBuild.Row(window, Tracks[i], -86f - i * (RowBuild.Height + 8f), WindowSize.X - 40f);
        }

        panel._bageUpdate = badge;
        panel._fingerUpdate = finger;
        panel.CloseBtn = close;
        panel.ShipUpdaters = rows;
        return panel;
    }
}

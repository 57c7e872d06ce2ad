using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The farm panel's layout: the income bar with its collect button, the farm level bar and the two farm rows.</summary>
internal static class FarmPanelLayout
{
    private static readonly Vector2 WindowSize = new(860f, 470f);

    public static UIFarmPanel Build()
    {
        var panel = PopupBuild.Shell<UIFarmPanel>("FarmPanel", "FARM", WindowSize, out var window, out var close);
        float inner = WindowSize.X - 40f;

        UiBuild.Label("IncomeCaption", window, UiBuild.TopLeft, new Vector2(20f, -84f), new Vector2(300f, 30f), "Income", HudStyle.Body, HudStyle.Muted,
            Skyhaul.Platform.Ui.TextAnchor.MiddleLeft);
        panel.Progress = BarBuild.Bar("IncomeBar", window, UiBuild.TopLeft, new Vector2(20f, -120f), new Vector2(inner - 210f, 48f), HudStyle.Gold,
            "{0}/{1}", "FULL");
        panel.CollectBtn = UiBuild.Button("CollectButton", window, UiBuild.TopRight, new Vector2(-20f, -114f), new Vector2(190f, 60f), HudStyle.Buy,
            caption: "COLLECT");

        UiBuild.Label("LevelCaption", window, UiBuild.TopLeft, new Vector2(20f, -190f), new Vector2(300f, 30f), "Farm level", HudStyle.Body,
            HudStyle.Muted, Skyhaul.Platform.Ui.TextAnchor.MiddleLeft);
        panel.UpdateProgress = BarBuild.Bar("LevelBar", window, UiBuild.TopLeft, new Vector2(20f, -224f), new Vector2(inner, 30f), HudStyle.Farm,
            "{0}/{1}");

        panel.UIFarmUpdate = new[]
        {
            RowBuild.Row(window, UpdateType.FarmSpeed, -274f, inner),
            RowBuild.Row(window, UpdateType.FarmCapacity, -274f - RowBuild.Height - 8f, inner),
        };
        panel.CloseBtn = close;
        return panel;
    }
}

/*
 * Lays out the farm popup inside the shell that PopupBuild makes, and stores each control the
 * panel works with in the UIFarmPanel's fields. Positions are measured down from the window's top
 * left or top right corner, and the window's height is derived from where the rows start. Both
 * bars are made at a fixed width first and then passed to Across, which ties their right end to
 * the window's edge.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;

namespace Skyhaul.Game.Content.Hud;

/// <summary>The farm panel's layout: the income bar with its collect button, the farm level bar and the two farm rows.</summary>
internal static class FarmPanelLayout
{
    /// <summary>
    /// The level bar ends at -224 - 30 = -254, which leaves 20 units above the first row.
    /// </summary>
    private const float FirstRowY = -274f;

    /// <summary>
    /// Each pitch includes the gap after its row, so the last gap is taken off again before the
    /// bottom margin of 20 is added.
    /// </summary>
    private static readonly Vector2 WindowSize = new(860f, -FirstRowY + 2 * RowBuild.Pitch - RowBuild.Spacing + 20f);

    private static readonly float NarrowHeight = -FirstRowY + 2 * RowBuild.NarrowPitch - RowBuild.Spacing + 20f;

    public static UIFarmPanel Build()
    {
        var panel = PopupBuild.Shell<UIFarmPanel>("FarmPanel", "FARM", WindowSize, out var window, out var close, narrowHeight: NarrowHeight);
        float inner = WindowSize.X - 40f;

        UiBuild.Label("IncomeCaption", window, UiBuild.TopLeft, new Vector2(20f, -84f), new Vector2(300f, 30f), "Income", HudStyle.Body, HudStyle.Muted,
            Skyhaul.Platform.Ui.TextAnchor.MiddleLeft);
        panel.Progress = BarBuild.Bar("IncomeBar", window, UiBuild.TopLeft, new Vector2(20f, -120f), new Vector2(inner - 210f, 48f), HudStyle.Gold,
            "{0}/{1}", "FULL");
        // The 230 on the right holds the 190 wide collect button, its 20 margin and a gap of 20.
        Across((Skyhaul.Platform.Ui.RectTransform)panel.Progress.Transform, 230f);
        panel.CollectBtn = UiBuild.Button("CollectButton", window, UiBuild.TopRight, new Vector2(-20f, -114f), new Vector2(190f, 60f), HudStyle.Buy,
            caption: "COLLECT");

        UiBuild.Label("LevelCaption", window, UiBuild.TopLeft, new Vector2(20f, -190f), new Vector2(300f, 30f), "Farm level", HudStyle.Body,
            HudStyle.Muted, Skyhaul.Platform.Ui.TextAnchor.MiddleLeft);
        panel.UpdateProgress = BarBuild.Bar("LevelBar", window, UiBuild.TopLeft, new Vector2(20f, -224f), new Vector2(inner, 30f), HudStyle.Farm,
            "{0}/{1}");

        Across((Skyhaul.Platform.Ui.RectTransform)panel.UpdateProgress.Transform, 20f);

        panel.UIFarmUpdate = new[]
        {
            RowBuild.Row(window, UpdateType.FarmSpeed, 0, FirstRowY),
            RowBuild.Row(window, UpdateType.FarmCapacity, 1, FirstRowY),
        };
        panel.CloseBtn = close;
        return panel;
    }

    // A bar that keeps its left end and spans the window up to a margin from its right edge, however wide it is.
    private static void Across(Skyhaul.Platform.Ui.RectTransform bar, float rightMargin)
    {
        // With the anchors at both sides, the width is the window's plus SizeDelta.X. For the
        // income bar that is -20 - 230 = -250, so 610 in a window 860 wide.
        var left = bar.AnchoredPosition.X;
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.SizeDelta = new Vector2(-left - rightMargin, bar.SizeDelta.Y);
    }
}

using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// One purchasable row: the track's icon, title, value change, level change and a buy button with the price. Rows
/// span their window less a margin and stack from <see cref="FirstY"/>; in a narrow canvas they grow taller and the
/// level change moves to a third line, so the texts keep clear of the buy button. The buy button is green while the
/// row can be bought and a flat grey while it cannot.
/// </summary>
internal static class RowBuild
{
    public const float Height = 76f;
    public const float Spacing = 6f;
    public const float Pitch = Height + Spacing;
    public const float NarrowHeight = 104f;
    public const float NarrowPitch = NarrowHeight + Spacing;

    /// <summary>Where the first row's top sits below its window's top, under the title.</summary>
    public const float FirstY = -80f;

    private const float Margin = 20f;

    /// <param name="index">The row's place in its list, from the top.</param>
    public static UIShipUpdate Row(Transform parent, UpdateType type, int index, float firstY = FirstY)
    {
        var rect = UiBuild.Rect("Row" + type, parent, UiBuild.TopCentre, Vector2.Zero, Vector2.Zero);
        UiBuild.StretchAcross(rect, firstY - index * Pitch, Height, Margin);
        UiBuild.WhenNarrow(rect, RectPlacement.Of(rect) with
        {
            AnchoredPosition = new Vector2(0f, firstY - index * NarrowPitch),
            SizeDelta = new Vector2(-2f * Margin, NarrowHeight),
        });
        UiBuild.Image(rect, HudStyle.RowBack, HudStyle.Rounded);

        var icon = UiBuild.Image("Icon", rect, UiBuild.LeftMiddle, new Vector2(12f, 0f), new Vector2(60f, 60f), TrackLook.Colour(type), HudStyle.Circle);
        UiBuild.Label(UiBuild.Stretch("Glyph", (RectTransform)icon.Transform), TrackLook.Glyph(type), HudStyle.Small, HudStyle.White, bold: true);

        var buy = UiBuild.Button("BuyButton", rect, UiBuild.RightMiddle, new Vector2(-12f, 0f), new Vector2(170f, 60f), HudStyle.White);
        buy.Colors = HudStyle.BuyColors;
        var buyRect = (RectTransform)buy.Transform;
        UiBuild.Image("Coin", buyRect, UiBuild.LeftMiddle, new Vector2(12f, 0f), new Vector2(36f, 36f), HudStyle.Gold, HudStyle.Coin);

        var row = rect.GameObject.AddComponent<UIShipUpdate>();
        row.UpdateType = type;
        row.Icon = icon;
        row.UpdateBtn = buy;
        row.PriceTxt = UiBuild.Label("Price", buyRect, UiBuild.LeftMiddle, new Vector2(52f, 0f), new Vector2(110f, 50f), "", HudStyle.Heading, HudStyle.White, bold: true);
        row.TitleTxt = UiBuild.Label("Title", rect, UiBuild.LeftMiddle, new Vector2(86f, 16f), new Vector2(320f, 32f), "", HudStyle.Heading, HudStyle.Ink,
            TextAnchor.MiddleLeft, bold: true);
        UiBuild.WhenNarrow((RectTransform)row.TitleTxt.Transform, new Vector2(86f, 31f));
        row.DescriptionTxt = UiBuild.Label("Description", rect, UiBuild.LeftMiddle, new Vector2(86f, -16f), new Vector2(300f, 28f), "", HudStyle.Small,
            HudStyle.Muted, TextAnchor.MiddleLeft);
        UiBuild.WhenNarrow((RectTransform)row.DescriptionTxt.Transform, new Vector2(86f, 0f));
        row.UpdateTxt = UiBuild.Label("Levels", rect, UiBuild.RightMiddle, new Vector2(-196f, 0f), new Vector2(180f, 30f), "", HudStyle.Small, HudStyle.Ink,
            TextAnchor.MiddleRight);
        UiBuild.WhenNarrow((RectTransform)row.UpdateTxt.Transform, new Vector2(-196f, -32f));
        return row;
    }
}

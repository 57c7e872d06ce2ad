using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>One purchasable row: the track's icon, title, value change, level change and a buy button with the price.</summary>
internal static class RowBuild
{
    public const float Height = 80f;

    public static UIShipUpdate Row(Transform parent, UpdateType type, float y, float width)
    {
        var rect = UiBuild.Rect("Row" + type, parent, UiBuild.TopCentre, new Vector2(0f, y), new Vector2(width, Height));
        UiBuild.Image(rect, HudStyle.RowBack, HudStyle.Rounded);

        var icon = UiBuild.Image("Icon", rect, UiBuild.LeftMiddle, new Vector2(12f, 0f), new Vector2(60f, 60f), TrackLook.Colour(type), HudStyle.Circle);
        UiBuild.Label(UiBuild.Stretch("Glyph", (RectTransform)icon.Transform), TrackLook.Glyph(type), HudStyle.Small, HudStyle.White, bold: true);

        var buy = UiBuild.Button("BuyButton", rect, UiBuild.RightMiddle, new Vector2(-12f, 0f), new Vector2(170f, 60f), HudStyle.Buy);
        var buyRect = (RectTransform)buy.Transform;
        UiBuild.Image("Coin", buyRect, UiBuild.LeftMiddle, new Vector2(12f, 0f), new Vector2(36f, 36f), HudStyle.Gold, HudStyle.Coin);

        var row = rect.GameObject.AddComponent<UIShipUpdate>();
        row.UpdateType = type;
        row.Icon = icon;
        row.UpdateBtn = buy;
        row.PriceTxt = UiBuild.Label("Price", buyRect, UiBuild.LeftMiddle, new Vector2(52f, 0f), new Vector2(110f, 50f), "", HudStyle.Heading, HudStyle.White, bold: true);
        row.TitleTxt = UiBuild.Label("Title", rect, UiBuild.LeftMiddle, new Vector2(86f, 17f), new Vector2(320f, 32f), "", HudStyle.Heading, HudStyle.Ink,
            TextAnchor.MiddleLeft, bold: true);
        row.DescriptionTxt = UiBuild.Label("Description", rect, UiBuild.LeftMiddle, new Vector2(86f, -17f), new Vector2(360f, 28f), "", HudStyle.Small,
            HudStyle.Muted, TextAnchor.MiddleLeft);
        row.UpdateTxt = UiBuild.Label("Levels", rect, UiBuild.RightMiddle, new Vector2(-196f, 0f), new Vector2(190f, 30f), "", HudStyle.Small, HudStyle.Ink,
            TextAnchor.MiddleRight);
        return row;
    }
}

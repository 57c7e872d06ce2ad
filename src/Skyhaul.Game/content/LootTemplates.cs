using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>
/// The loot templates: each kind a coloured primitive with its collider on a child (where the catch zone looks
/// for it), a mover, the "Catching" animation flag and a small view with the catch progress and the coin value.
/// </summary>
internal static class LootTemplates
{
    private const float ViewScale = 0.04f;

    // The catch bar's height and the gap above it to the coin label, in canvas units.
    private const float BarHeight = 18f;
    private const float LabelGap = 4f;

    public static LootTemplate For(LootType kind, Looks looks)
    {
        var look = looks.Of(kind);
        return new LootTemplate(kind, new Template<LootObject>("Loot " + kind, () => Build(kind, look)));
    }

    /// <summary>Builds the loot part of a thing: on <paramref name="root"/>, its collider and view on children.</summary>
    public static LootObject Dress(GameObject root, LootType kind, KindLook look, bool moves)
    {
        var loot = root.AddComponent<LootObject>();
        loot.LootType = kind;

        var body = SceneBuild.Child("body", root.Transform, new Vector3(0f, look.Size * 0.5f, 0f), GameLayers.Loot);
        body.Transform.LocalScale = new Vector3(look.Size);
        var collider = body.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        loot.Collider = collider;

        if (moves)
        {
            loot.ItemMover = root.AddComponent<ItemMover>();
            loot.ItemMover.MoveSpeed = look.MoveSpeed;
            loot.ItemMover.Model = body.Transform;
            loot.LootAnimator = root.AddComponent<LootAnimator>();
            loot.LootAnimator.Animator = root.AddComponent<Animator>();
        }

        loot.CatchView = View(root.Transform, look.Size);
        return loot;
    }

    private static LootObject Build(LootType kind, KindLook look)
    {
        var root = new GameObject("Loot " + kind);
        var loot = Dress(root, kind, look, moves: true);
        var body = loot.Collider!.Transform;
        var renderer = body.GameObject.AddComponent<MeshRenderer>();
        renderer.Shape = look.Shape;
        renderer.Material = new Material(Color.FromHex(look.Color));

        // A little eye on the front shows which way it heads.
        SceneBuild.Solid("eye", body, PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0.45f), new Vector3(0.22f), "#202020");
        return loot;
    }

    private static UICatchView View(Transform parent, float size)
    {
        var holder = SceneBuild.Child("view", parent, new Vector3(0f, size + 1f, 0f));
        var view = holder.AddComponent<UICatchView>();

        var progress = SceneBuild.WorldCanvas("progress", holder.Transform, Vector3.Zero, ViewScale, new Vector2(110f, BarHeight));
        UiBuild.Image(UiBuild.Stretch("back", progress.Transform), HudStyle.BarBack, HudStyle.Rounded);
        var fill = UiBuild.Image(UiBuild.Stretch("fill", progress.Transform, 2f), HudStyle.Buy, HudStyle.Rounded);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.Canvas = progress;
        view.Progress = fill;

        // At the bar's own point, but hung above it in the canvas's plane: an offset in the world would shrink as
        // the camera looks down, and the label would slide over the bar.
        var coins = SceneBuild.WorldCanvas("coins", holder.Transform, Vector3.Zero, ViewScale, new Vector2(110f, 30f));
        coins.RectTransform.Pivot = new Vector2(0.5f, -(BarHeight * 0.5f + LabelGap) / 30f);
        UiBuild.Image("icon", coins.Transform, UiBuild.LeftMiddle, new Vector2(8f, 0f), new Vector2(26f, 26f), HudStyle.Gold, HudStyle.Coin);
        view.CoinsObj = coins.GameObject;
        view.CoinsCount = UiBuild.Label("count", coins.Transform, UiBuild.LeftMiddle, new Vector2(38f, 0f), new Vector2(72f, 30f), "",
            HudStyle.Body, HudStyle.White, TextAnchor.MiddleLeft, bold: true);
        return view;
    }
}

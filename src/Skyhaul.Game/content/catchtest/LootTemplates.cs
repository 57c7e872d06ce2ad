/*
 * Turns a loot look into a template whose factory builds the complete loot object. For wraps
 * Build, which makes the root with its LootObject and mover, a scaled body carrying the collider,
 * an animated shape inside that body, and the catch view above. Movement, animation and view each
 * work on their own transform, and the LootObject holds the references that tie them together.
 */
using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>Loot templates: a coloured primitive body with its collider, a mover, the catching flag and a catch view above.</summary>
public static class LootTemplates
{
    // The view is laid out in canvas units and shrunk into the world.
    private const float ViewScale = 0.02f;
    /// <summary>
    /// At the view scale of 0.02 this is 2.4 by 1.12 world units. The 22-high track and the 30-high
    /// coin row leave 4 units between them.
    /// </summary>
    private static readonly Vector2 ViewSize = new(120f, 56f);

    /// <summary>
    /// Build is passed as a factory and captures the look, so objects made later read the look's
    /// values at that time.
    /// </summary>
    public static LootTemplate For(LootLook look) =>
        new(look.Kind, new Template<LootObject>("Loot " + look.Kind, () => Build(look)));

    private static LootObject Build(LootLook look)
    {
        var root = new GameObject("Loot " + look.Kind);
        var loot = root.AddComponent<LootObject>();
        loot.LootType = look.Kind;

        var mover = root.AddComponent<ItemMover>();
        mover.MoveSpeed = look.MoveSpeed;
        loot.ItemMover = mover;

        // The collider sits on a child: the catch zone finds the loot on the collider's parent.
        var body = SceneBuild.Child("Body", root.Transform, new Vector3(0f, look.Size * 0.5f, 0f));
        // The scale sits on the body, so collider and shape grow together, and the half-size
        // offset above rests a sphere or cube on the ground.
        body.Transform.LocalScale = new Vector3(look.Size);
        // The catch zone collides with the Loot layer alone, so a collider on another layer would
        // not be noticed.
        body.Layer = GameLayers.Loot;
        loot.Collider = body.AddComponent<SphereCollider>();
        mover.Model = body.Transform;

        // The shape has an animator of its own, so its bob and wobble never fight the mover or the flight.
        var shape = SceneBuild.Solid("Shape", body.Transform, look.Shape, Vector3.Zero, Vector3.One, look.Color);
        var lootAnimator = root.AddComponent<LootAnimator>();
        lootAnimator.Animator = Animate(shape.GameObject.AddComponent<Animator>());
        loot.LootAnimator = lootAnimator;

        // The view hangs from the root, outside the scaled body, so its own size is the same for
        // large and small loot. A size of 2 puts it at 3.2.
        loot.CatchView = BuildView(root.Transform, look.Size + 1.2f);
        return loot;
    }

    /// <summary>
    /// One boolean, "Catching", drives both directions, so loot that is let go returns to idle. The
    /// name must match the parameter set on the animator.
    /// </summary>
    private static Animator Animate(Animator animator)
    {
        var idle = animator.AddState("Idle", new StateMotion { Bob = new Vector3(0f, 0.12f, 0f), BobFrequency = 0.8f });
        var caught = animator.AddState("Struggle", new StateMotion { Spin = new Vector3(0f, 300f, 0f), Pulse = 0.12f, PulseFrequency = 4f });
        idle.AddTransition(caught).When("Catching", true);
        caught.AddTransition(idle).When("Catching", false);
        return animator;
    }

    private static UICatchView BuildView(Transform parent, float height)
    {
        // The rect is handed to the constructor so that the object has it as its transform, which
        // the canvas layout needs.
        var rect = new RectTransform();
        var go = new GameObject("CatchView", rect);
        // Keeps local values when parenting; the position and scale set next are relative to the
        // loot.
        rect.SetParent(parent, worldPositionStays: false);
        rect.LocalPosition = new Vector3(0f, height, 0f);
        rect.LocalScale = new Vector3(ViewScale);
        rect.SizeDelta = ViewSize;
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;

        var view = go.AddComponent<UICatchView>();
        view.Canvas = canvas;

        var track = UiBuild.Rect("Track", rect, UiBuild.TopCentre, Vector2.Zero, new Vector2(120f, 22f));
        UiBuild.Image(track, new Color(0.1f, 0.1f, 0.12f, 0.85f), HudStyle.Rounded);
        var fill = UiBuild.Image(UiBuild.Stretch("Fill", track, 3f), new Color(0.35f, 0.95f, 0.45f), HudStyle.Rounded);
        fill.Type = ImageType.Filled;
        view.Progress = fill;

        var coins = UiBuild.Rect("Coins", rect, UiBuild.BottomLeft, Vector2.Zero, new Vector2(120f, 30f));
        // Puts the row's own bottom-left corner on the anchor, so its 120 units span the view's
        // width exactly.
        coins.Pivot = Vector2.Zero;
        UiBuild.Image("Coin", coins, UiBuild.LeftMiddle, new Vector2(14f, 0f), new Vector2(26f, 26f), HudStyle.White, HudStyle.Coin);
        view.CoinsObj = coins.GameObject;
        view.CoinsCount = UiBuild.Label("Count", coins, UiBuild.LeftMiddle, new Vector2(46f, 0f), new Vector2(70f, 30f), "0", 24, HudStyle.White,
            TextAnchor.MiddleLeft, bold: true);
        return view;
    }
}

/*
 * Builds the level's selling point as one object tree: a glowing pad, a gem marker, a trigger
 * volume and the component that handles the sale. Build makes the visible parts first, then the
 * trigger with its ActionObject, then the animator, and at the end hands these to the ReceiveItem
 * it returns. Positions are local to the root, so moving the root moves the whole point.
 */
using System.Numerics;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content;

/// <summary>The selling point near home: a gold pad whose top jumps and sprays coins after each sale, with a glow above.</summary>
internal static class SellPoints
{
    private const string IdleState = "Idle";

    public static ReceiveItem Build(LevelLayout level, Looks looks, Transform parent)
    {
        var size = level.SellPointSize;
        var root = SceneBuild.Child("Selling point", parent, level.SellPoint);
        SceneBuild.Disc("pad", root.Transform, new Vector3(0f, 0.04f, 0f), size * 1.3f, looks.SellGlow);
        var top = SceneBuild.Solid("top", root.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(size, 0.5f, size), looks.SellPad);
        // On the far rim, low: above the pad's centre it would cover the craft while it sells.
        Glows.Gem(root.Transform, new Vector3(0f, 1.5f, size * 0.65f), 1.4f, looks.SellPad);

        // The trigger has a child of its own, so the relay layer applies to it and not to the
        // visible pad.
        var relay = SceneBuild.Child("relay", root.Transform, Vector3.Zero, GameLayers.Relay);
        var trigger = relay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Centred at flight height and twice as tall, the box reaches from the root up: a flight
        // height of 6 covers 0 to 12, with the craft midway.
        trigger.Center = new Vector3(0f, level.FlightHeight, 0f);
        trigger.Size = new Vector3(size, level.FlightHeight * 2f, size);
        var action = relay.AddComponent<ActionObject>();
        action.TriggerCollider = trigger;

        var animator = top.GameObject.AddComponent<Animator>();
        var idle = animator.AddState(IdleState);
        var sold = animator.AddState("ReceiveAction", new StateMotion { Pulse = 0.18f, PulseFrequency = 3f, Bob = new Vector3(0f, 0.3f, 0f), BobFrequency = 3f });
        // The return is timed, so the top settles again without a second signal.
        sold.AddTransition(idle).AfterSeconds(0.66f);
        animator.DefaultState = idle;

        var seller = root.AddComponent<ReceiveItem>();
        seller.ActionObject = action;
        seller.BaseAnimator = animator;
        seller.ParticleFX = [SceneBuild.Burst("coins", root.Transform, new Vector3(0f, 1f, 0f), looks.SellPad, 30, 7f, 0.5f, 0.9f)];
        return seller;
    }
}

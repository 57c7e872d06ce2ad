/*
 * Builds the catch test's selling point and returns its ReceiveItem. The pad and crate are what is
 * seen, while a separate child carries the trigger and the ActionObject. The ReceiveItem is added
 * before the animator is set up, because its TriggerName supplies the name of the sale state.
 */
using System.Numerics;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>The selling point: a pad with a tall trigger on the relay layer, its sale animation and its effects.</summary>
public static class SellPointBuilder
{
    /// <summary>
    /// Tall enough to take in a craft hovering above the pad; the default hover height is 3.
    /// </summary>
    private const float TriggerHeight = 12f;

    public static ReceiveItem Build(SellPointSetup setup)
    {
        var go = new GameObject("SellPoint");
        go.Transform.Position = setup.Position;
        SceneBuild.Solid("Pad", go.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(setup.Size, 0.1f, setup.Size), setup.Color);
        var crate = SceneBuild.Solid("Crate", go.Transform, PrimitiveShape.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(1.2f), setup.Color);

        // A box is centred on its object, so raising it by half its height makes it span 0 to 12
        // above the pad.
        var relayObject = SceneBuild.Child("Relay", go.Transform, new Vector3(0f, TriggerHeight * 0.5f, 0f));
        relayObject.Layer = GameLayers.Relay;
        var trigger = relayObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(setup.Size, TriggerHeight, setup.Size);
        var relay = relayObject.AddComponent<ActionObject>();
        relay.TriggerCollider = trigger;

        var sale = go.AddComponent<ReceiveItem>();
        // The animator sits on the crate, so the spin and pulse leave pad and trigger unmoved.
        sale.BaseAnimator = Animate(crate.GameObject.AddComponent<Animator>(), sale.TriggerName);
        sale.ActionObject = relay;
        // Starts from the craft's burst settings, then overrides count, speed and position for a
        // sale.
        var burst = CraftBuilder.Burst("SaleFx", go.Transform, setup.FxColor);
        burst.BurstCount = 60;
        burst.StartSpeed = 7f;
        burst.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        sale.ParticleFX = [burst];
        return sale;
    }

    /// <summary>
    /// The crate turns slowly until the sale state plays, and drops back to idle after one second
    /// by itself.
    /// </summary>
    private static Animator Animate(Animator animator, string saleState)
    {
        var idle = animator.AddState("Idle", new StateMotion { Spin = new Vector3(0f, 30f, 0f) });
        var sale = animator.AddState(saleState, new StateMotion { Spin = new Vector3(0f, 540f, 0f), Pulse = 0.35f, PulseFrequency = 3f });
        sale.AddTransition(idle).AfterSeconds(1f);
        return animator;
    }
}

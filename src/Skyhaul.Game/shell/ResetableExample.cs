using System.Numerics;
using Orvel;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>A sample of a resettable object: it spins by a fixed random step and Reset puts it back where it began.</summary>
public sealed class ResetableExample : MonoBehaviour, IResetable
{
    private Vector3 positionOnStart;
    private Quaternion rotationOnStart;
    private Vector3 randomRotation;
    private Action? _reset;

    public void Reset() => Transform.SetPositionAndRotation(positionOnStart, rotationOnStart);

    public void SubscribeToResetEvent() => EventManager.Subscribe(EventName.Reset, _reset ??= Reset);

    protected override void Awake()
    {
        positionOnStart = Transform.Position;
        rotationOnStart = Transform.Rotation;

        // Uniform inside the unit ball: a direction, at a radius whose cube is uniform.
        randomRotation = Rand.OnUnitSphere * MathF.Cbrt(Rand.Value);
        SubscribeToResetEvent();
    }

    // The same step every frame, whatever the frame time.
    protected override void Update() => Transform.Rotate(randomRotation);

    protected override void OnDestroy() => EventManager.Unsubscribe(EventName.Reset, _reset ??= Reset);
}

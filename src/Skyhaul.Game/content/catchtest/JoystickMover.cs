using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>Flies the stand-in craft over the ground with the player's move action (stick or keys).</summary>
public sealed class JoystickMover : MonoBehaviour
{
    private PlayerActions? _actions;

    public float Speed { get; set; } = 8f;

    protected override void OnEnable()
    {
        _actions ??= new PlayerActions();
        _actions.Enable();
    }

    protected override void OnDisable() => _actions?.Disable();

    protected override void Update()
    {
        if (_actions is null)
        {
            return;
        }

        // Screen up is world forward (+Z), screen right is +X.
        var move = _actions.Move.ReadValue();
        Transform.Position += new Vector3(move.X, 0f, move.Y) * (Speed * Time.DeltaTime);
    }
}

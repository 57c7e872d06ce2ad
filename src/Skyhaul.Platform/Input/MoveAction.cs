using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>The player's 2D move value: the on-screen stick and the WASD / arrow keys together, each component in [-1, 1].</summary>
public sealed class MoveAction
{
    private readonly PlayerActions _owner;

    internal MoveAction(PlayerActions owner) => _owner = owner;

    public bool Enabled => _owner.Enabled;

    /// <summary>Zero while the actions are disabled.</summary>
    public Vector2 ReadValue() => _owner.Enabled ? _owner.Input.Move : Vector2.Zero;
}

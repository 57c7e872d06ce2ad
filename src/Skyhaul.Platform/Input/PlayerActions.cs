namespace Skyhaul.Platform.Input;

/// <summary>
/// A set of the player's input actions over the host's input. Like any action set it starts disabled;
/// its owner enables and disables it as a whole.
/// </summary>
public sealed class PlayerActions
{
    public PlayerActions()
        : this(GameHost.Require().Input)
    {
    }

    public PlayerActions(InputSystem input)
    {
        Input = input;
        Move = new MoveAction(this);
    }

    public MoveAction Move { get; }

    public bool Enabled { get; private set; }

    internal InputSystem Input { get; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;
}

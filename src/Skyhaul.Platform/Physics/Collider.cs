using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>Base of the collision shapes.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}

namespace Skyhaul.Platform.Physics;

/// <summary>The physics of one host: moves bodies and delivers contact callbacks once per frame.</summary>
public sealed class PhysicsWorld
{
    internal void Simulate(float deltaTime)
    {
    }
}

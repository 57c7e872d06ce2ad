using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content;

/// <summary>
/// The game's physics layers. The catch zone sees only loot; trigger relays (selling point, gates, farm sites)
/// see only the craft's body; missiles strike the craft, the world and loot, and pass through the zone, the
/// relays and each other.
/// </summary>
public static class GameLayers
{
    public const int Hero = 8;
    public const int Loot = 9;
    public const int CatchZone = 10;
    public const int Relay = 11;
    public const int Missile = 12;

    public static void Apply(PhysicsWorld physics)
    {
        Layers.Define(Hero, "Hero");
        Layers.Define(Loot, "Loot");
        Layers.Define(CatchZone, "CatchZone");
        Layers.Define(Relay, "Relay");
        Layers.Define(Missile, "Missile");

        for (var layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(CatchZone, layer, layer != Loot);
            physics.IgnoreLayerCollision(Relay, layer, layer != Hero);
        }

        // Loot wanders through the craft and through itself rather than pushing.
        physics.IgnoreLayerCollision(Loot, Hero);
        physics.IgnoreLayerCollision(Loot, Loot);
        physics.IgnoreLayerCollision(Missile, Missile);
    }
}

using Skyhaul.Platform.Injection;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>The parts of a built catch test scene that a driver or a test reaches for.</summary>
public sealed class CatchTestWorld
{
    public CatchTestWorld(SceneContext context, LootController zone, ReceiveItem sellPoint, IReadOnlyList<SpawnArea> areas)
    {
        Context = context;
        Zone = zone;
        SellPoint = sellPoint;
        Areas = areas;
    }

    public SceneContext Context { get; }

    public LootController Zone { get; }

    public ReceiveItem SellPoint { get; }

    public IReadOnlyList<SpawnArea> Areas { get; }
}

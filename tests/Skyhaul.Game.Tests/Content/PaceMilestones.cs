using System.Text;

namespace Skyhaul.Game.Tests.Content;

/// <summary>When a played session reached each milestone, in simulated seconds from the scene's start.</summary>
public sealed class PaceMilestones
{
    private readonly SortedDictionary<int, float> _gates = new();

    /// <summary>The first loot landing in the backpack; null while none has.</summary>
    public float? FirstCatch { get; internal set; }

    /// <summary>The first level-up (level 1); null while it has not come.</summary>
    public float? FirstLevelUp { get; internal set; }

    /// <summary>Each opened gate by the level it needs, with the time it opened.</summary>
    public IReadOnlyDictionary<int, float> Gates => _gates;

    /// <summary>Catches, sales and purchases, to tell how the time was spent.</summary>
    public int Catches { get; internal set; }

    public int Sales { get; internal set; }

    public int Purchases { get; internal set; }

    public int Deaths { get; internal set; }

    internal void GateOpened(int level, float seconds) => _gates.TryAdd(level, seconds);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("first catch ").Append(Seconds(FirstCatch));
        text.Append(", first level-up ").Append(Seconds(FirstLevelUp));
        foreach (var (level, seconds) in _gates)
        {
            text.Append(", gate ").Append(level).Append(' ').Append(Seconds(seconds));
        }

        text.Append(" (").Append(Catches).Append(" catches, ").Append(Sales).Append(" sales, ")
            .Append(Purchases).Append(" upgrades, ").Append(Deaths).Append(" times shot down)");
        return text.ToString();
    }

    private static string Seconds(float? value) =>
        value is { } s ? s.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " s" : "-";
}

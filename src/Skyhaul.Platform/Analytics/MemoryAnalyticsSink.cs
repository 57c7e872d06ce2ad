namespace Skyhaul.Platform.Analytics;

/// <summary>Keeps design events in memory; for tests and tools.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<DesignEvent> _events = new();

    public IReadOnlyList<DesignEvent> Events => _events;

    public void Submit(DesignEvent designEvent) => _events.Add(designEvent);

    public void Flush()
    {
    }

    public void Clear() => _events.Clear();
}

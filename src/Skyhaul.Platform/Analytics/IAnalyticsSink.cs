namespace Skyhaul.Platform.Analytics;

/// <summary>Where design events go. Submit is called on the game thread and must not block it.</summary>
public interface IAnalyticsSink
{
    void Submit(DesignEvent designEvent);

    /// <summary>Blocks until everything submitted so far has been delivered.</summary>
    void Flush();
}

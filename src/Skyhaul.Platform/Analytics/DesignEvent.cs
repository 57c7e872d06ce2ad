namespace Skyhaul.Platform.Analytics;

/// <summary>One design event as it goes to the analytics sink.</summary>
public sealed record DesignEvent(
    string Id,
    string EventName,
    IReadOnlyDictionary<string, object>? Dimensions,
    DateTimeOffset Timestamp);

namespace Skyhaul.Game.Tests.Shell;

/// <summary>
/// The named-event bus is one static table for the process: every test class that subscribes to it or raises
/// on it runs in this collection, one at a time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class NamedEventsCollection
{
    public const string Name = "Shell named events";
}

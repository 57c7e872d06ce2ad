namespace Skyhaul.Game.Tests.Shell;

/// <summary>
/// The named-event bus is a static table (one per thread): every test class that subscribes to it or raises on it
/// runs in this collection, one at a time, so no case meets listeners that another case left behind.
/// </summary>
[CollectionDefinition(Name)]
public sealed class NamedEventsCollection
{
    public const string Name = "Shell named events";
}

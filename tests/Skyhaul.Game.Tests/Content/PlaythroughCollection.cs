namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// The scripted playthrough alone: most of a minute of real frames, so it runs beside every other collection
/// from the start of the run (see <see cref="LongestFirst"/>) instead of holding any of them up.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PlaythroughCollection
{
    public const string Name = "Scripted playthrough";
}

using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Skyhaul.Game.Tests.Content.LongestFirst", "Skyhaul.Game.Tests")]

namespace Skyhaul.Game.Tests.Content;

/// <summary>
/// Starts the scripted playthrough's collection first and the rest in xunit's own order. Collections run side by
/// side on as many threads as there are cores, each started as a thread comes free: the longest one started last
/// would keep the run going alone long after everything else has finished.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = new List<ITestCollection>(_default.OrderTestCollections(testCollections));
        var first = ordered.FindIndex(static c => c.DisplayName == PlaythroughCollection.Name);
        if (first > 0)
        {
            var playthrough = ordered[first];
            ordered.RemoveAt(first);
            ordered.Insert(0, playthrough);
        }

        return ordered;
    }
}

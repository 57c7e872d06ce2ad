/*
 * Checks how ObjectPool reuses idle objects, destroys those over its limit and refuses a second
 * release, by recording its callbacks in a log.
 */
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Scenes;

public sealed class ObjectPoolTests
{
    [Fact]
    public void Idle_objects_are_reused_and_those_beyond_the_limit_are_destroyed()
    {
        var log = new List<string>();
        var made = 0;
        var pool = new ObjectPool<string>(
            () => "item" + made++,
            actionOnGet: s => log.Add("get " + s),
            actionOnRelease: s => log.Add("release " + s),
            actionOnDestroy: s => log.Add("destroy " + s),
            collectionCheck: false,
            maxSize: 1);

        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        // With maxSize 1 the idle place is taken by item0, so item1 gets its release callback and
        // is then destroyed. It also leaves CountAll, which ends at 1.
        pool.Release(b);
        var again = pool.Get();

        Assert.Equal("item0", again);
        Assert.Equal(new[] { "get item0", "get item1", "release item0", "release item1", "destroy item1", "get item0" }, log);
        Assert.Equal(1, pool.CountAll);
        Assert.Equal(1, pool.CountActive);
    }

    [Fact]
    public void A_double_release_is_refused_when_checked()
    {
        // No collectionCheck is passed, so the test relies on the check being on by default.
        var pool = new ObjectPool<object>(() => new object());
        var item = pool.Get();
        pool.Release(item);
        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
    }
}

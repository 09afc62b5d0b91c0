/*
 * Exercises the fixed-capacity array cache and the shared pools that recycle containers. The cache
 * tests separate its capacity from its used length, which decides what is exported and cloned. The
 * pool tests spawn, change and despawn containers through static instances, so they compare counts
 * with a starting value and do not assume an empty pool.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Framework.Extensions;

[Collection(EngineCollection.Name)]
public class ArrayCacheTests
{
    [Fact]
    public void LengthIsBoundedByCapacity()
    {
        var cache = new ArrayCache<int>();
        Assert.Equal((0, 64), (cache.Length, cache.MaxLength));
        cache.Length = 64;
        Assert.Throws<ArgumentOutOfRangeException>(() => cache.Length = 65);
        Assert.Throws<ArgumentOutOfRangeException>(() => cache.Length = -1);
        // A refused length leaves the earlier one in place.
        Assert.Equal(64, cache.Length);
    }

    [Fact]
    public void SlotsAreReachedByReferenceAndOnlyTheUsedOnesShow()
    {
        var cache = new ArrayCache<int>(8);
        // The indexer reaches any slot within capacity, even while Length is still 0.
        for (var i = 0; i < 5; i++)
            cache[i] = i * 10;
        cache[1] += 1;
        cache.Length = 3;

        Assert.Equal(new[] { 0, 11, 20 }, cache.ToArray());
        Assert.Equal(new[] { 0, 11, 20 }, cache.ToList());
        // Shrinking Length to 3 hides slot 4 from the exports but does not clear it, so its 40 is
        // still there.
        Assert.Equal(40, cache[4]);
    }

    [Fact]
    public void ShallowCloneToRefusesASmallerTargetWithoutCopying()
    {
        var source = new ArrayCache<string>(4) { Length = 3 };
        source[0] = "a";
        source[1] = "b";
        var small = new ArrayCache<string>(2) { Length = 1 };
        small[0] = "x";

        Assert.Throws<IndexOutOfRangeException>(() => source.ShallowCloneTo(small));
        // Three used slots do not fit a capacity of 2. The size is checked before anything is
        // written, so the target keeps both its length and its content.
        Assert.Equal((1, "x"), (small.Length, small[0]));

        source.Length = 2;
        source.ShallowCloneTo(small);
        Assert.Equal(new[] { "a", "b" }, small.ToArray());

        var clone = source.ShallowClone();
        // The clone takes over the capacity of 4 as well as the used length, and its slots refer
        // to the same objects.
        Assert.Equal((4, 2), (clone.MaxLength, clone.Length));
        Assert.Same(source[0], clone[0]);
    }

    [Fact]
    public void PooledContainersComeBackEmpty()
    {
        var cache = ArrayCachePool<int>.Instance.Spawn();
        cache.Length = 5;
        ArrayCachePool<int>.Instance.Despawn(cache);
        Assert.Equal(0, ArrayCachePool<int>.Instance.Spawn().Length);

        var list = SortedListPool<int, string>.Instance.Spawn();
        list.Add(1, "one");
        SortedListPool<int, string>.Instance.Despawn(list);
        Assert.Empty(SortedListPool<int, string>.Instance.Spawn());
    }

    [Fact]
    public void ASecondDespawnOfOneObjectIsRefusedWithAnError()
    {
        var log = new CapturingLogSink();
        EngineLog.AddSink(log);
        try
        {
            // These type arguments select a different pool from the int and string one used above.
            var pool = SortedListPool<short, long>.Instance;
            var list = pool.Spawn();
            var waitingBefore = pool.NumInactive;
            pool.Despawn(list);
            pool.Despawn(list);

            Assert.Equal(waitingBefore + 1, pool.NumInactive);
            Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("second despawn is refused"));
            var first = pool.Spawn();
            var second = pool.Spawn();
            // Had the second despawn been accepted, the pool would hold one list twice and hand it
            // to two users at once.
            Assert.NotSame(first, second);
            pool.Despawn(first);
            pool.Despawn(second);
        }
        finally
        {
            EngineLog.RemoveSink(log);
        }
    }
}

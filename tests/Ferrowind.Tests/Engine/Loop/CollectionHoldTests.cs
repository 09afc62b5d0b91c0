/*
 * Checks that CollectionHold keeps the garbage collector from running for a set number of frames
 * and then lets it go. Begin starts or extends a hold, and Host.Step counts its frames down. The
 * collector's mode belongs to the process, so the tests also read GCSettings.
 */
using System.Runtime;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Tests.Engine.Loop;

[Collection(EngineCollection.Name)]
public sealed class CollectionHoldTests
{
    /// <summary>
    /// A ring of 4096 arrays keeps about 4 MB reachable; older ones become garbage as they are
    /// overwritten.
    /// </summary>
    private static readonly object[] Kept = new object[4096];

    // Short-lived garbage, as a busy frame makes it.
    private static void Allocate(long bytes)
    {
        for (long made = 0, i = 0; made < bytes; made += 1024, i++)
            Kept[i % Kept.Length] = new byte[1000];
    }

    [Fact]
    public void NoCollectionRunsThroughTheHeldFramesAndTheCollectorIsLetGoAtTheEndOfTheLast()
    {
        using var host = new HeadlessHost();
        var hold = CollectionHold.Current;
        Assert.True(hold.Begin(32L << 20, frames: 3));
        int collections = GC.CollectionCount(0);
        for (int frame = 1; frame <= 3; frame++)
        {
            Assert.True(hold.IsHeld, $"frame {frame}");
            // Three frames of 6 MB make 18 MB, below the 32 MB asked for.
            Allocate(6L << 20);
            host.Step();
        }
        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.False(hold.IsHeld);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal(1, hold.Begun);
    }

    [Fact]
    public void OneHoldAtATimeAndAnAskedForCollectionOrTheLoopsEndLetsItGo()
    {
        using (var host = new HeadlessHost())
        {
            var hold = CollectionHold.Current;
            Assert.True(hold.Begin(16L << 20, frames: 10));
            // Begun again while held: it only lasts longer.
            Assert.True(hold.Begin(16L << 20, frames: 20));
            Assert.Equal(1, hold.Begun);
            // A second loop is refused, because the process can hold only one no-collection
            // region.
            using (var other = new GameLoop())
                Assert.False(other.Modules.Get<CollectionHold>().Begin(16L << 20, frames: 1));

            // An explicit collection ends the region, and IsHeld must notice without a frame in
            // between.
            GC.Collect();
            Assert.False(hold.IsHeld);
            host.Step();
            Assert.True(hold.Begin(16L << 20, frames: 10));
            Assert.True(hold.IsHeld);
        }
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}

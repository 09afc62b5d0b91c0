/*
 * Runs 200 simple behaviours, a repeating timer and a per-frame subscription, and requires 300
 * frames to allocate nothing on this thread. The first 120 frames let buffers grow and code warm
 * up outside the measurement.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Tests.Engine.Loop;

[Collection(EngineCollection.Name)]
public sealed class SteadyStateAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public float Sum;

        protected internal override void Update() => Sum += Time.DeltaTime;

        protected internal override void LateUpdate() => Sum -= Time.UnscaledDeltaTime;

        protected internal override void FixedUpdate() => Transform.Position += Transform.Forward * Time.FixedDeltaTime;
    }

    [Fact]
    public void FramesOfARunningSceneAllocateNothing()
    {
        // At 0.03 a frame and 0.02 a fixed step, frames vary between one and two steps.
        using var host = new HeadlessHost(frameTime: 0.03f);
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("busy");
            // Every fifth behaviour is disabled, leaving 160 running.
            go.AddComponent<Busy>().Enabled = i % 5 != 0;
            if (i % 2 == 0) go.Transform.SetParent(GameObject.Find("busy")!.Transform);
        }
        int ticks = 0;
        using var timer = Timers.Every(0.1f, () => ticks++);
        using var frames = Observable.EveryUpdate().Subscribe(_ => ticks++);
        host.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The subscription alone ticks about once in each of the 420 frames, so this fails if
        // callbacks stop.
        Assert.True(ticks > 300);
    }
}

/*
 * Checks how R3's frame and time sources are tied to the engine loop, how a subscription ends with
 * its object, and where handler errors go. Creating the HeadlessHost comes first, and
 * subscriptions then fire only while host.Step runs frames. Counters and lists filled by the
 * handlers show how often, in which phase and in what order that happened.
 */
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Tests.Engine.Reactive;

[Collection(EngineCollection.Name)]
public sealed class LoopProvidersTests
{
    [Fact]
    public void EveryUpdateEmitsOncePerFrameInTheUpdatePhase()
    {
        using var host = new HeadlessHost();
        var phases = new List<FramePhase?>();
        using IDisposable subscription = Observable.EveryUpdate().Subscribe(_ => phases.Add(host.Loop.CurrentPhase));

        host.Step(5);

        Assert.Equal(5, phases.Count);
        Assert.All(phases, p => Assert.Equal(FramePhase.Update, p));
    }

    [Fact]
    public void FrameProvidersCoverLateFixedAndEndOfFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.04f);
        var seen = new List<string>();
        using var a = LoopObservables.EveryFixedUpdate().Subscribe(_ => seen.Add("fixed"));
        using var b = LoopObservables.EveryLateUpdate().Subscribe(_ => seen.Add("late"));
        using var c = LoopObservables.EveryPostLateUpdate().Subscribe(_ => seen.Add("post-late"));
        using var d = LoopObservables.EveryEndOfFrame().Subscribe(_ => seen.Add("end"));

        host.Step();

        // The 0.04 s frame holds two fixed updates, which run before the late phases.
        Assert.Equal(new[] { "fixed", "fixed", "late", "post-late", "end" }, seen);
    }

    [Fact]
    public void TimersUseScaledTimeByDefaultAndUnscaledWhenAsked()
    {
        using var host = new HeadlessHost();
        int scaled = 0, unscaled = 0;
        using var a = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => scaled++);
        using var b = LoopObservables.TimerUnscaled(TimeSpan.FromSeconds(1)).Subscribe(_ => unscaled++);
        // Interval ticks add 10 and the timer adds 1, so a single number shows both counts.
        using var c = Observable.Interval(TimeSpan.FromSeconds(0.5)).Subscribe(_ => scaled += 10);
        Time.TimeScale = 0f;

        host.Step(90);
        // Ninety frames are 1.5 s of real time: the unscaled timer is done, the scaled ones have
        // not moved.
        Assert.Equal((0, 1), (scaled, unscaled));

        Time.TimeScale = 1f;
        host.Step(61);
        // One second gives one timer and two interval ticks, 1 + 2 * 10; the 61st frame absorbs
        // rounding.
        Assert.Equal(21, scaled);
    }

    [Fact]
    public void SubscriptionTiedToAnObjectEndsWithIt()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner");
        int count = 0;
        Observable.EveryUpdate().Subscribe(_ => count++).AddTo(owner);

        host.Step(2);
        GameObject.Destroy(owner);
        host.Step(3);

        // Two frames before Destroy and one after: the object lasts through the frame that follows
        // the call.
        Assert.Equal(3, count);
    }

    [Fact]
    public void UnhandledReactiveErrorsGoToTheEngineLog()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            using var s = Observable.EveryUpdate().Subscribe(_ => throw new InvalidOperationException("handler broke"));
            host.Step();
        }
        finally
        {
            // EngineLog is static, so the sink must go even if the step throws.
            EngineLog.RemoveSink(sink);
        }

        Assert.Contains(sink.Entries, e => e.Tag == "reactive" && e.Exception is InvalidOperationException);
    }
}

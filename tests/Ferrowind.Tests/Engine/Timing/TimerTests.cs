/*
 * Checks how Timers schedules callbacks against the engine clock: scaled and unscaled time,
 * one-shot, periodic and frame-counted delays, cancelling and ownership. Each test creates a
 * HeadlessHost, schedules its timers, moves time on with Step and compares what the callbacks
 * recorded with plain frame arithmetic. The host comes first because timers run on the loop it
 * provides, and the shared collection keeps the tests from disturbing one another's Time.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Tests.Engine.Timing;

[Collection(EngineCollection.Name)]
public sealed class TimerTests
{
    [Fact]
    public void ScaledTimerStopsAtTimeScaleZeroAndUnscaledGoesOn()
    {
        using var host = new HeadlessHost();
        int scaled = 0, unscaled = 0;
        Timers.After(1f, () => scaled++);
        Timers.After(1f, () => unscaled++, TimeKind.Unscaled);
        Time.TimeScale = 0f;

        // At 60 frames a second this is 2 s of unscaled time, well past the delay, while scaled
        // time stands still.
        host.Step(120);
        Assert.Equal((0, 1), (scaled, unscaled));

        Time.TimeScale = 1f;
        // One frame more than a second, so rounding in the summed frame times cannot leave the
        // timer just short.
        host.Step(61);
        Assert.Equal((1, 1), (scaled, unscaled));
    }

    [Fact]
    public void OneShotFiresOnceInUpdatePhaseOfTheFrameThatReachesIt()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var fired = new List<(long Frame, FramePhase? Phase)>();
        Timers.After(0.25f, () => fired.Add((Time.FrameCount, host.Loop.CurrentPhase)));

        host.Step(10);

        // The frames add up to 0.1, 0.2 and 0.3 s, so 0.25 s is first reached in frame 3.
        Assert.Equal(new[] { (3L, (FramePhase?)FramePhase.Update) }, fired);
    }

    [Fact]
    public void PeriodicTimerRepeatsAndDisposingCancelsIt()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        int ticks = 0;
        TimerHandle every = Timers.Every(1f, () => ticks++);
        // Adds 100 instead of 1, so a firing after the cancel could not pass for a periodic tick.
        TimerHandle cancelled = Timers.After(0.5f, () => ticks += 100);
        cancelled.Dispose();

        // 12 frames of 0.25 s make 3 s and so three ticks; the 12 after Dispose must add none.
        host.Step(12);
        every.Dispose();
        host.Step(12);

        Assert.Equal(3, ticks);
        Assert.False(every.IsActive);
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(120, true)]
    [InlineData(250, false)]
    [InlineData(45, true)]
    public void PeriodicTimerFasterThanTheFramesDeliversEveryTickAFrameOwes(int perSecond, bool throughR3)
    {
        using var host = new HeadlessHost();
        var perFrame = new List<int>();
        int ticks = 0;
        using IDisposable timer = throughR3
            ? Observable.Interval(TimeSpan.FromSeconds(1.0 / perSecond)).Subscribe(_ => ticks++)
            : Timers.Every(1f / perSecond, () => ticks++);

        for (int frame = 0; frame < 120; frame++)
        {
            int before = ticks;
            host.Step();
            perFrame.Add(ticks - before);
        }

        // Two seconds of game time; the last tick may fall on either side of the last frame.
        Assert.InRange(ticks, 2 * perSecond - 1, 2 * perSecond);
        // Ticks must be spread evenly: 250 a second over 60 frames is 4 or 5 a frame, and 45 a
        // second is 0 or 1.
        Assert.True(perFrame.Max() - perFrame.Min() <= 1, string.Join(",", perFrame));
    }

    [Fact]
    public void PeriodicTimerAfterAStallDeliversAtMostOneLongFrameOfTicksAndCountsOnFromNow()
    {
        using var host = new HeadlessHost();
        int ticks = 0;
        using TimerHandle timer = Timers.Every(0.1f, () => ticks++, TimeKind.Unscaled);

        // One frame of 10 s would owe 100 ticks of 0.1 s, yet only 4 are delivered and the rest
        // are dropped.
        host.Step(10f);
        Assert.Equal(4, ticks);
        // Counting restarts at the stalled frame: 5 frames are 0.083 s, too short for a tick, and
        // 11 are 0.183 s, enough for one.
        host.Step(5);
        Assert.Equal(4, ticks);
        host.Step(6);

        Assert.Equal(5, ticks);
    }

    [Fact]
    public void TimerEndsWithItsOwner()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner");
        bool fired = false;
        TimerHandle timer = Timers.After(0.5f, () => fired = true, owner: owner);
        GameObject.Destroy(owner);

        host.Step(60);

        Assert.False(fired);
        Assert.False(timer.IsActive);
    }

    /// <summary>
    /// Frames are counted from frame 1, where the delay is scheduled: 31 more end in frame 32,
    /// while 0 frames at a later phase still resumes within frame 1.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.Update, 31, 32L)]
    [InlineData(FramePhase.PostLateUpdate, 0, 1L)]
    [InlineData(FramePhase.PostLateUpdate, 1, 2L)]
    [InlineData(FramePhase.EndOfFrame, 0, 1L)]
    public void FrameDelaysResumeAtTheirPhaseAfterTheirFrames(FramePhase phase, int frames, long expectedFrame)
    {
        using var host = new HeadlessHost();
        var fired = new List<(long, FramePhase?)>();
        // Scheduled from inside frame 1's update phase, as game code would.
        host.Loop.GetRunner(FramePhase.Update).Register(new OneShot(() =>
        {
            if (phase == FramePhase.Update) Timers.AfterFrames(frames, () => fired.Add((Time.FrameCount, host.Loop.CurrentPhase)));
            else Timers.AtPhase(phase, frames, () => fired.Add((Time.FrameCount, host.Loop.CurrentPhase)));
        }));

        host.Step(40);

        Assert.Equal(new[] { (expectedFrame, (FramePhase?)phase) }, fired);
    }

    internal sealed class OneShot(Action action) : R3.IFrameRunnerWorkItem
    {
        /// <summary>
        /// Returning false takes the item off the runner, so the action runs in one frame only.
        /// </summary>
        public bool MoveNext(long frameCount)
        {
            action();
            return false;
        }
    }
}

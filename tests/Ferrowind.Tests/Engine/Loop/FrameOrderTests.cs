/*
 * Pins down how a frame runs: the order of phases, the number of fixed steps, and how game, real
 * and wall time advance. HeadlessHost supplies a fixed frame time, so each expected figure can be
 * worked out by hand. Components and hooks write to one shared log, which shows their order
 * relative to each other.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Tests.Engine.Loop;

[Collection(EngineCollection.Name)]
public sealed class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = new();

        protected internal override void Awake() => Log.Add("Awake");

        protected internal override void OnEnable() => Log.Add("OnEnable");

        protected internal override void Start() => Log.Add("Start");

        /// <summary>
        /// Logs the delta seen inside the step: it reads 0.02 here, although the frame's own delta
        /// is 0.04.
        /// </summary>
        protected internal override void FixedUpdate() => Log.Add($"FixedUpdate dt={Time.DeltaTime:0.00}");

        protected internal override void Update() => Log.Add("Update");

        protected internal override void LateUpdate() => Log.Add("LateUpdate");
    }

    [Fact]
    public void FrameRunsPhasesInOrderWithTwoFixedStepsBeforeUpdate()
    {
        using var host = new HeadlessHost(frameTime: 0.04f);
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // frame and comes after Input.
        var recorder = new GameObject("recorder").AddComponent<Recorder>();
        List<string> log = recorder.Log;
        host.Loop.AddHook(FramePhase.Input, () => log.Add("Input"));
        host.Loop.AddHook(FramePhase.PhysicsStep, () => log.Add("Physics"));
        // AfterComponents places the hook behind the behaviours' Update within the same phase.
        host.Loop.AddHook(FramePhase.Update, () => log.Add("Tick"), HookOrder.AfterComponents);
        host.Loop.AddHook(FramePhase.PostLateUpdate, () => log.Add("PostLateUpdate"));
        host.Loop.AddHook(FramePhase.Render, () => log.Add("Render"));
        host.Loop.AddHook(FramePhase.EndOfFrame, () => log.Add("EndOfFrame"));

        host.Step();

        Assert.Equal(
            new[]
            {
                "Awake", "OnEnable", "Input", "Start",
                "FixedUpdate dt=0.02", "Physics", "FixedUpdate dt=0.02", "Physics",
                "Update", "Tick", "LateUpdate", "PostLateUpdate", "Render", "EndOfFrame",
            },
            log);
        Assert.Equal(2, host.Clock.FixedStepCount);
        Assert.Equal(0.04f, Time.DeltaTime, 5);
    }

    /// <summary>
    /// The first case is one second in steps of 0.02, giving 50. In the last, the cap acts on time
    /// already scaled: capping first and then tripling would give 50 steps, not 16.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.04f, 0f, 10, 0)]
    [InlineData(1f, 1f, 1, 16)]
    [InlineData(1f, 3f, 1, 16)]
    public void FixedStepsFollowScaledTime(float frameTime, float timeScale, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameTime);
        Time.TimeScale = timeScale;

        host.Step(frames);

        // A one-second stall is capped at a third of a second of game time: 16 steps, not 50.
        Assert.Equal(expectedSteps, host.Clock.FixedStepCount);
        Assert.Equal(frames, Time.FrameCount);
        // Unscaled time is not capped; the one-second stall counts in full.
        Assert.Equal(frames * frameTime, host.Clock.UnscaledTime, 4);
    }

    [Fact]
    public void PauseStopsGameTimeButNotRealTime()
    {
        using var host = new HeadlessHost();
        host.Step(30);
        float gameTime = Time.TimeSinceStart;
        Time.TimeScale = 0f;

        host.Step(30);

        // Compared without tolerance, as a paused frame must add nothing at all.
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
        // Thirty running and thirty paused frames at 1/60 make one second of real time.
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void HookCanBeRemovedAndThrowingHookDoesNotStopTheFrame()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        bool laterRan = false;
        IDisposable hook = host.Loop.AddHook(FramePhase.Update, () => calls++);
        // Order 1 puts the throwing hook between the counter and the hook at order 2, which must
        // still run.
        host.Loop.AddHook(FramePhase.Update, () => throw new InvalidOperationException("boom"), 1);
        host.Loop.AddHook(FramePhase.Update, () => laterRan = true, 2);

        host.Step();
        hook.Dispose();
        host.Step();

        Assert.Equal(1, calls);
        Assert.True(laterRan);
    }

    [Fact]
    public void HeadlessWallClockMovesWithFramesAndCanBeSet()
    {
        // Starts one second before midnight UTC, so 60 frames land on midnight, with a millisecond
        // allowed for rounding. The two-hour offset makes the local hour 2.
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 23, 59, 59, DateTimeKind.Utc), TimeSpan.FromHours(2));
        using var host = new HeadlessHost(wallClock: clock);

        host.Step(60);

        Assert.InRange((Time.WallClock.UtcNow - new DateTime(2026, 5, 2, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds, -1, 1);
        Assert.Equal(2, Time.WallClock.Now.Hour);
        clock.Set(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(2030, Time.WallClock.UtcNow.Year);
    }
}

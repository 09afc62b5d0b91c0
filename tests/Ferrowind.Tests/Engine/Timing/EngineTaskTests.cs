/*
 * Checks awaitable engine waits: the frame and phase in which they resume, the thread they resume
 * on, and how cancellation, timeouts and failures come out. Waits advance as the headless host is
 * stepped, so a test starts a task, steps, and then looks at its state or at the log it wrote.
 * Awaited code returns to the main thread even when a pool thread did the work. Failures of tasks
 * that were not awaited are followed through a capturing sink, which is added to the static
 * EngineLog and removed again.
 */
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Tests.Engine.Timing;

[Collection(EngineCollection.Name)]
public sealed class EngineTaskTests
{
    [Fact]
    public void AwaitedWaitsResumeOnTheMainThreadAtTheirPhase()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        int mainThread = Environment.CurrentManagedThreadId;
        var log = new List<string>();

        async Task Run()
        {
            await EngineTask.Delay(0.25f);
            log.Add($"delay {Time.FrameCount} {host.Loop.CurrentPhase} {Environment.CurrentManagedThreadId == mainThread}");
            await EngineTask.NextFrame();
            log.Add($"frame {Time.FrameCount} {host.Loop.CurrentPhase}");
            await EngineTask.WaitForEndOfFrame();
            log.Add($"end {Time.FrameCount} {host.Loop.CurrentPhase}");
            await EngineTask.Yield(FramePhase.PostLateUpdate);
            log.Add($"late {Time.FrameCount} {host.Loop.CurrentPhase}");
            await Task.Run(() => { });
            log.Add($"pool work back {Time.FrameCount} {host.Loop.CurrentPhase} {Environment.CurrentManagedThreadId == mainThread}");
        }

        Task run = Run();
        // The hundred steps cover the engine waits, but they can all pass before the pool thread
        // has finished, hence the loop by wall clock below.
        host.RunUntil(() => run.IsCompleted, 100);
        // The pool's work comes back when a pool thread has run it, which on a busy machine can take a while.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!run.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            host.Step();
        }

        Assert.True(run.IsCompletedSuccessfully);
        // With 0.1 second frames, a delay of 0.25 is reached in frame 3. The end of frame 4 comes
        // after that frame's PostLateUpdate, so the wait for that phase resumes in frame 5.
        Assert.Equal(new[] { "delay 3 Update True", "frame 4 Update", "end 4 EndOfFrame", "late 5 PostLateUpdate" }, log.Take(4));
        // The frame number is left unchecked because it depends on the pool. The phase and the
        // thread are fixed, as work from outside comes back during Update.
        Assert.StartsWith("pool work back", log[4]);
        Assert.EndsWith("Update True", log[4]);
    }

    [Fact]
    public void CancellingEndsTheWaitAndPausedDelayWaitsForGameTime()
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        Task cancelled = EngineTask.Delay(10f, cancellation: cancel.Token);
        Task paused = EngineTask.Delay(0.5f);
        Task realtime = EngineTask.Delay(0.5f, TimeKind.Unscaled);
        // A time scale of zero stops game time, so the paused delay makes no progress while the
        // unscaled one still runs out within the 60 steps.
        Time.TimeScale = 0f;

        host.Step(60);
        cancel.Cancel();
        // Cancel marks the wait, and the task completes at the wait's next pass, so a step is
        // needed before IsCanceled is checked.
        host.Step();

        Assert.True(cancelled.IsCanceled);
        Assert.False(paused.IsCompleted);
        Assert.True(realtime.IsCompletedSuccessfully);
    }

    private sealed class Canceller : Behaviour
    {
        public CancellationTokenSource? Source;
        public List<string>? Log;

        protected internal override void Update()
        {
            // Source is set to null after use, so the cancellation happens in one frame however
            // many steps follow.
            if (Source is null || Log is null) return;
            Log.Add($"before Cancel {Time.FrameCount}");
            Source.Cancel();
            // A continuation that ran inside Cancel would log between these two entries, which is
            // what the test rules out.
            Log.Add($"after Cancel {Time.FrameCount}");
            Source = null;
        }
    }

    [Theory]
    [InlineData(FramePhase.Update)]
    [InlineData(FramePhase.EndOfFrame)]
    public void CancelledWaitResumesAtItsNextPassNotInsideCancel(FramePhase phase)
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        var log = new List<string>();

        async Task Waiting()
        {
            try
            {
                if (phase == FramePhase.Update) await EngineTask.Delay(10f, cancellation: cancel.Token);
                else await EngineTask.WaitUntil(() => false, phase, cancel.Token);
            }
            catch (OperationCanceledException)
            {
                log.Add($"cancel continuation {Time.FrameCount} {host.Loop.CurrentPhase}");
            }
        }

        Task waiting = Waiting();
        host.Step(2);
        var canceller = new GameObject("c").AddComponent<Canceller>();
        canceller.Log = log;
        canceller.Source = cancel;
        host.Step(3);

        Assert.True(waiting.IsCompleted);
        // In frame 3 the waits of the Update phase have been looked at before the behaviours
        // update, so that continuation falls in frame 4. The end of frame 3 is still to come when
        // Cancel is called, so the other one resumes in the same frame.
        Assert.Equal(new[] { "before Cancel 3", "after Cancel 3", phase == FramePhase.Update ? "cancel continuation 4 Update" : "cancel continuation 3 EndOfFrame" }, log);
    }

    [Fact]
    public async Task TimeoutFailsASilentAnswerAndPassesAPromptOne()
    {
        using var host = new HeadlessHost();
        var never = new TaskCompletionSource<int>();
        var prompt = new TaskCompletionSource<int>();
        Task<int> silent = EngineTask.Timeout(never.Task, 5f);
        Task<int> answered = EngineTask.Timeout(prompt.Task, 5f);
        int handedOver = 0;
        // The answer and the posted action come from another thread. Joining it before the first
        // step means both are waiting when the host runs, so the result doesn't depend on timing.
        var outside = new Thread(() =>
        {
            prompt.SetResult(7);
            MainThread.Post(() => handedOver = Environment.CurrentManagedThreadId);
        });
        outside.Start();
        outside.Join();

        // At about 60 frames a second, 299 steps make 4.98 seconds and 301 make 5.02, which
        // brackets the limit of 5.
        host.Step(299);
        Assert.False(silent.IsCompleted);
        host.Step(2);

        Assert.IsType<TimeoutException>(silent.Exception!.InnerException);
        Assert.True(answered.IsCompletedSuccessfully);
        // The task is already complete, so this await goes straight on without changing threads,
        // and the comparison below still sees the main thread.
        Assert.Equal(7, await answered);
        Assert.Equal(Environment.CurrentManagedThreadId, handedOver);
    }

    /// <summary>
    /// The exception is thrown after a wait and so during a later step. This method's name stays in
    /// the stack trace, which the log checks look for.
    /// </summary>
    private static async Task FailAfterADelay(string message)
    {
        await EngineTask.Delay(0.1f);
        throw new InvalidOperationException(message);
    }

    [Fact]
    public void ForgottenTaskThatFailsLeavesOneLogLineWithItsStack()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            FailAfterADelay("forgotten fade failed").Forget();
            // The delay of 0.1 seconds takes about six frames, so ten steps are enough for the
            // failure to be logged.
            host.Step(10);
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }

        // The filter ignores unrelated entries, and Single fails if this error is logged twice as
        // well as when it is missing.
        LogEntry entry = Assert.Single(sink.Entries, e => e.Exception?.Message == "forgotten fade failed");
        Assert.Equal(LogLevel.Exception, entry.Level);
        Assert.Contains(nameof(FailAfterADelay), entry.Format());
    }

    [Fact]
    public void FailureOfATaskNobodyAwaitedReachesTheLogWhenItIsCollected()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            // A weak reference lets the test watch the task without keeping it alive, which the
            // collection below depends on.
            WeakReference started = StartUnawaited();
            for (int i = 0; i < 10 && !HasFailed(started); i++) host.Step();
            Assert.True(HasFailed(started));
            // The runtime reports an unobserved task failure when the task is finalized, so the
            // test forces a collection and waits for the finalizers while the sink is still
            // attached.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }

        LogEntry entry = Assert.Single(sink.Entries, e => e.Exception?.Message == "unawaited spawn failed");
        Assert.Contains(nameof(FailAfterADelay), entry.Format());
    }

    // Kept out of the test's own frame so no local holds the task when the collector runs.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartUnawaited() => new(FailAfterADelay("unawaited spawn failed"));

    /// <summary>
    /// Kept from being inlined so that the strong reference taken from Target ends with this call.
    /// IsFaulted is read and not Exception, because reading Exception would count as observing the
    /// failure and suppress the report. A collected task gives false.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool HasFailed(WeakReference task) => task.Target is Task { IsFaulted: true };
}

using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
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
        host.RunUntil(() => run.IsCompleted, 100);
        Thread.Sleep(20);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new[] { "delay 3 Update True", "frame 4 Update", "end 4 EndOfFrame", "late 5 PostLateUpdate" }, log.Take(4));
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
        Time.TimeScale = 0f;

        host.Step(60);
        cancel.Cancel();
        host.Step();

        Assert.True(cancelled.IsCanceled);
        Assert.False(paused.IsCompleted);
        Assert.True(realtime.IsCompletedSuccessfully);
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
        var outside = new Thread(() =>
        {
            prompt.SetResult(7);
            MainThread.Post(() => handedOver = Environment.CurrentManagedThreadId);
        });
        outside.Start();
        outside.Join();

        host.Step(299);
        Assert.False(silent.IsCompleted);
        host.Step(2);

        Assert.IsType<TimeoutException>(silent.Exception!.InnerException);
        Assert.True(answered.IsCompletedSuccessfully);
        Assert.Equal(7, await answered);
        Assert.Equal(Environment.CurrentManagedThreadId, handedOver);
    }
}

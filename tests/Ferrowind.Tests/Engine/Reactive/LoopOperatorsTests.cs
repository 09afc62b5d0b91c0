/*
 * Pins the frame, phase and clock on which R3 operators and TimeoutWhenSilent emit. A test
 * subscribes after creating its host, pushes values by hand between frames and calls host.Step to
 * let timers and polls run. Debounce follows the scaled clock and stops at TimeScale 0, while
 * TimeoutWhenSilent keeps counting there. The default host runs 60 frames to the second, which the
 * frame counts below rely on.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Tests.Engine.Reactive;

/// <summary>The stock stream operators the game leans on, driven by the loop's clocks and frames.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoopOperatorsTests
{
    /// <summary>
    /// A reference type, so the poll reads the field the test changes later and not a copy of it.
    /// </summary>
    private sealed class Holder
    {
        public int Value;
    }

    [Fact]
    public void PollingAValueEmitsOnTheFirstPollThenOnlyOnChanges()
    {
        using var host = new HeadlessHost();
        var holder = new Holder { Value = 3 };
        var seen = new List<(int Value, FramePhase? Phase)>();
        using var poll = Observable.EveryValueChanged(holder, h => h.Value).Subscribe(v => seen.Add((v, host.Loop.CurrentPhase)));

        host.Step(3);
        holder.Value = 4;
        host.Step();
        // Going 4, 5, 4 between two frames is invisible to a poll: it finds 4 again and emits
        // nothing.
        holder.Value = 5;
        holder.Value = 4;
        host.Step(2);

        Assert.Equal(new[] { 3, 4 }, seen.Select(s => s.Value));
        // The first value is left out of the phase check; only later changes are held to Update.
        Assert.All(seen.Skip(1), s => Assert.Equal(FramePhase.Update, s.Phase));
    }

    [Fact]
    public void SamplingAStreamPerFrameLetsAtMostOneSignalThroughEachUpdate()
    {
        using var host = new HeadlessHost();
        var source = new Subject<int>();
        var seen = new List<(int Value, long Frame, FramePhase? Phase)>();
        using var sampled = source.ThrottleLastFrame(1).Subscribe(v => seen.Add((v, Time.FrameCount, host.Loop.CurrentPhase)));

        host.Step();
        source.OnNext(1);
        source.OnNext(2);
        source.OnNext(3);
        // Three values pushed before one frame collapse to the last. The two further frames show
        // that it is not repeated.
        host.Step(3);

        Assert.Single(seen);
        Assert.Equal(3, seen[0].Value);
        Assert.Equal(FramePhase.Update, seen[0].Phase);
    }

    [Fact]
    public void ThrottledValuePassesOnlyAfterAFifthOfAGameSecondUnchangedTheLatestWinning()
    {
        // "Throttled" in the game's sense: R3's Debounce, on the scaled clock.
        using var host = new HeadlessHost(frameTime: 0.05f);
        var source = new Subject<int>();
        var seen = new List<(int Value, long Frame)>();
        // At 0.05 s a frame, 0.2 s is four frames without a new value.
        using var throttled = source.Debounce(TimeSpan.FromSeconds(0.2)).Subscribe(v => seen.Add((v, Time.FrameCount)));

        for (int i = 0; i < 5; i++)
        {
            // The next value comes one frame later, well inside the four, so the wait restarts and
            // nothing passes during the loop.
            source.OnNext(i);
            host.Step();
        }
        Assert.Empty(seen);
        host.Step(4);
        // Value 4 is pushed after four steps and waits four frames more, hence frame 8.
        Assert.Equal(new[] { (4, 8L) }, seen);

        source.OnNext(10);
        host.Step(6);
        Assert.Equal(new[] { 4, 10 }, seen.Select(s => s.Value));

        Time.TimeScale = 0f;
        source.OnNext(20);
        // Ten frames are 0.5 s of real time, more than twice the wait, yet 20 is held until the
        // scaled clock runs again.
        host.Step(10);
        Assert.Equal(2, seen.Count);
        Time.TimeScale = 1f;
        host.Step(5);

        Assert.Equal(new[] { 4, 10, 20 }, seen.Select(s => s.Value));
    }

    [Fact]
    public void CombineLatestWaitsForEverySourceThenFollowsEachChange()
    {
        using var host = new HeadlessHost();
        var coins = new ReactiveProperty<int>(0);
        var price = new Subject<int>();
        var seen = new List<bool>();
        // The property already holds 0 but the subject has no value yet, so changing coins alone
        // emits nothing.
        using var canBuy = coins.CombineLatest(price, (c, p) => c >= p).Subscribe(seen.Add);

        coins.Value = 5;
        Assert.Empty(seen);
        price.OnNext(10);
        coins.Value = 12;
        price.OnNext(20);

        // In turn: 5 >= 10, 12 >= 10, 12 >= 20.
        Assert.Equal(new[] { false, true, false }, seen);
    }

    private sealed class LoginTimeoutException() : Exception("login timeout");

    [Fact]
    public void ASilentAnswerFailsOnTheRealClockCountedFromTheSubscriptionAndFromEachValue()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0f;
        var silent = new Subject<string>();
        var events = new List<(string What, long Frame)>();
        // R3 delivers the failure through the completion callback, as a Result carrying the
        // exception; a normal end would be logged as "completed".
        using var waiting = silent.TimeoutWhenSilent(TimeSpan.FromSeconds(5), () => new LoginTimeoutException())
            .Subscribe(v => events.Add((v, Time.FrameCount)), r => events.Add((r.Exception?.Message ?? "completed", Time.FrameCount)));

        host.Step(60 * 3);
        silent.OnNext("first");
        // Seven seconds have now passed since the subscription but only four since "first", so the
        // value must have restarted the five seconds.
        host.Step(60 * 4);
        Assert.Equal(new[] { "first" }, events.Select(e => e.What));
        host.Step(60 + 2);
        Time.TimeScale = 1f;

        Assert.Equal(new[] { "first", "login timeout" }, events.Select(e => e.What));
        // Five seconds at 60 frames each are 300, with two frames of slack.
        Assert.InRange(events[1].Frame - events[0].Frame, 300, 302);
        // The failure ended the stream, so a later value reaches nobody.
        silent.OnNext("late");
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public async Task TakingTheFirstAnswerEndsTheClockAndANeverAnsweringSourceFails()
    {
        using var host = new HeadlessHost();
        var prompt = new Subject<int>();
        Task<int> first = prompt.TimeoutWhenSilent(TimeSpan.FromSeconds(1)).FirstAsync();
        host.Step(30);
        prompt.OnNext(7);
        // Two seconds of silence, twice the limit, must not disturb a task that already has its
        // answer.
        host.Step(120);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(7, await first);

        Task<int> silentOurs = new Subject<int>().TimeoutWhenSilent(TimeSpan.FromSeconds(1)).FirstAsync();
        host.Step(120);
        // Without a factory the error is a TimeoutException, which Task.Exception wraps in an
        // AggregateException.
        Assert.IsType<TimeoutException>(silentOurs.Exception!.InnerException);
    }

    [Fact]
    public void CallbacksFromAnotherThreadAreHandedToTheMainThreadBeforeSubscribersSeeThem()
    {
        using var host = new HeadlessHost();
        var bridge = new Subject<int>();
        var threads = new List<bool>();
        using var sub = bridge.ObserveOn(host.Loop.SyncContext).Subscribe(_ => threads.Add(MainThread.IsCurrent));

        // Blocking on purpose: awaiting here would resume on the loop's context, which only runs when a frame does.
#pragma warning disable xUnit1031
        Task.Run(() => bridge.OnNext(1)).Wait();
#pragma warning restore xUnit1031
        // The value has only been posted to the loop's context; the next frame runs it on the main
        // thread.
        Assert.Empty(threads);
        host.Step();

        Assert.Equal(new[] { true }, threads);
    }
}

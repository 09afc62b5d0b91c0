using Ferrowind.Engine.Loop;
using R3;

namespace Ferrowind.Engine.Timing;

/// <summary>
/// Awaitable waits on the current loop. The awaiting code resumes on the main thread at the phase the wait names
/// (see docs/engine.md); cancelling the token ends the wait with a cancellation at that phase's next pass.
/// </summary>
public static class EngineTask
{
    /// <summary>Resumes in the update phase of the first frame whose clock passed <paramref name="seconds"/> from now.</summary>
    public static Task Delay(float seconds, TimeKind kind = TimeKind.Scaled, CancellationToken cancellation = default)
    {
        GameLoop loop = GameLoop.RequireCurrent();
        var wait = new Wait(loop, kind, loop.Clock.Now(kind) + Math.Max(0f, seconds), 0, null, cancellation);
        return wait.Begin(FramePhase.Update);
    }

    public static Task Delay(TimeSpan delay, TimeKind kind = TimeKind.Scaled, CancellationToken cancellation = default) =>
        Delay((float)delay.TotalSeconds, kind, cancellation);

    /// <summary>Resumes at <paramref name="phase"/> after <paramref name="frames"/> frames (0: this frame's pass if still to come).</summary>
    public static Task DelayFrames(int frames, FramePhase phase = FramePhase.Update, CancellationToken cancellation = default)
    {
        GameLoop loop = GameLoop.RequireCurrent();
        long target = FrameDelay.TargetFrame(loop, phase, Math.Max(0, frames));
        var wait = new Wait(loop, null, 0d, target, null, cancellation);
        return wait.Begin(phase);
    }

    /// <summary>Resumes at the next frame's pass of <paramref name="phase"/>.</summary>
    public static Task NextFrame(FramePhase phase = FramePhase.Update, CancellationToken cancellation = default) =>
        DelayFrames(1, phase, cancellation);

    /// <summary>Resumes at the next pass of <paramref name="phase"/>, this frame's if it is still to come.</summary>
    public static Task Yield(FramePhase phase = FramePhase.Update, CancellationToken cancellation = default) =>
        DelayFrames(0, phase, cancellation);

    /// <summary>Resumes at the end of this frame, after rendering.</summary>
    public static Task WaitForEndOfFrame(CancellationToken cancellation = default) => Yield(FramePhase.EndOfFrame, cancellation);

    /// <summary>Resumes after the next fixed step's callbacks.</summary>
    public static Task WaitForFixedUpdate(CancellationToken cancellation = default) => Yield(FramePhase.FixedUpdate, cancellation);

    /// <summary>Resumes at the first pass of <paramref name="phase"/> where the condition holds.</summary>
    public static Task WaitUntil(Func<bool> condition, FramePhase phase = FramePhase.Update, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        GameLoop loop = GameLoop.RequireCurrent();
        var wait = new Wait(loop, null, 0d, 0, condition, cancellation);
        return wait.Begin(phase);
    }

    /// <summary>The task's result, or a <see cref="TimeoutException"/> when it takes longer than <paramref name="seconds"/> (real time unless told).</summary>
    public static async Task<T> Timeout<T>(Task<T> task, float seconds, TimeKind kind = TimeKind.Unscaled)
    {
        await Timeout((Task)task, seconds, kind);
        return await task;
    }

    public static async Task Timeout(Task task, float seconds, TimeKind kind = TimeKind.Unscaled)
    {
        ArgumentNullException.ThrowIfNull(task);
        using var cancel = new CancellationTokenSource();
        Task delay = Delay(seconds, kind, cancel.Token);
        Task first = await Task.WhenAny(task, delay);
        if (!ReferenceEquals(first, task)) throw new TimeoutException($"No answer within {seconds} s.");
        cancel.Cancel();
        await task;
    }

    private sealed class Wait : IFrameRunnerWorkItem
    {
        private readonly GameLoop _loop;
        private readonly TimeKind? _kind;
        private readonly double _due;
        private readonly long _frame;
        private readonly Func<bool>? _condition;
        private readonly CancellationToken _cancellation;
        private readonly TaskCompletionSource _completion = new();
        private CancellationTokenRegistration _registration;
        private volatile bool _cancelled;

        public Wait(GameLoop loop, TimeKind? kind, double due, long frame, Func<bool>? condition, CancellationToken cancellation)
        {
            _loop = loop;
            _kind = kind;
            _due = due;
            _frame = frame;
            _condition = condition;
            _cancellation = cancellation;
        }

        public Task Begin(FramePhase phase)
        {
            if (_cancellation.IsCancellationRequested) return Task.FromCanceled(_cancellation);
            if (_cancellation.CanBeCanceled)
                _registration = _cancellation.Register(static s => ((Wait)s!).Cancel(), this);
            _loop.GetRunner(phase).Register(this);
            return _completion.Task;
        }

        public bool MoveNext(long frameCount)
        {
            if (_completion.Task.IsCompleted) return false;
            if (_cancelled)
            {
                _registration.Dispose();
                _completion.TrySetCanceled(_cancellation);
                return false;
            }
            bool ready;
            try
            {
                ready = Ready(frameCount);
            }
            catch (Exception e)
            {
                _registration.Dispose();
                _completion.TrySetException(e);
                return false;
            }
            if (!ready) return true;
            _registration.Dispose();
            // Completing here runs the awaiting code now, inside this phase, on the main thread.
            _completion.TrySetResult();
            return false;
        }

        private bool Ready(long frameCount)
        {
            if (_condition is not null) return _condition();
            if (_kind is TimeKind kind) return _loop.Clock.HasReached(kind, _due);
            return frameCount >= _frame;
        }

        // The token may be cancelled from inside any callback, or from another thread: the awaiting code resumes at
        // this wait's next pass, like every other continuation, never inside the caller of Cancel.
        private void Cancel() => _cancelled = true;
    }
}

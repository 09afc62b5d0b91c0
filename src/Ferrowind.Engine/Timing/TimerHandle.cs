using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Timing;

/// <summary>
/// A one-shot or periodic timer on scaled or unscaled time, fired on the main thread in the update phase.
/// Disposing it before it fires cancels it; it also ends when its owner object or component is destroyed.
/// </summary>
public sealed class TimerHandle : IDisposable, ITimer, IFrameRunnerWorkItem
{
    private readonly GameLoop _loop;
    private readonly TimeKind _kind;
    private readonly EngineObject? _owner;
    private Action? _action;
    private TimerCallback? _callback;
    private object? _state;
    private double _due;
    private double _period;
    private bool _registered;

    internal TimerHandle(GameLoop loop, TimeKind kind, EngineObject? owner)
    {
        _loop = loop;
        _kind = kind;
        _owner = owner;
    }

    /// <summary>False once fired (for a one-shot), cancelled, or ended with its owner.</summary>
    public bool IsActive { get; private set; }

    public TimeKind Kind => _kind;

    internal static TimerHandle Create(GameLoop loop, TimeKind kind, EngineObject? owner, Action action, double delay, double period)
    {
        var timer = new TimerHandle(loop, kind, owner) { _action = action };
        timer.Arm(delay, period);
        return timer;
    }

    internal static TimerHandle Create(GameLoop loop, TimeKind kind, TimerCallback callback, object? state)
    {
        return new TimerHandle(loop, kind, null) { _callback = callback, _state = state };
    }

    public void Dispose() => IsActive = false;

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    /// <summary>Re-arms the timer: first firing after <paramref name="dueTime"/>, then every <paramref name="period"/> (infinite or zero: once).</summary>
    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            IsActive = false;
            return true;
        }
        double p = period == Timeout.InfiniteTimeSpan ? 0d : period.TotalSeconds;
        Arm(dueTime.TotalSeconds, p);
        return true;
    }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (!IsActive || (_owner is not null && _owner.IsDestroyed))
        {
            IsActive = false;
            _registered = false;
            return false;
        }
        // Fire once per frame at most; a periodic timer that fell behind catches up over the following frames.
        if (!_loop.Clock.HasReached(_kind, _due)) return true;
        double now = _loop.Clock.Now(_kind);
        if (_period > 0d)
        {
            _due += _period;
            if (_due + _period < now) _due = now + _period;
        }
        else
        {
            IsActive = false;
        }
        try
        {
            if (_action is not null) _action();
            else _callback?.Invoke(_state);
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, _owner);
        }
        if (IsActive) return true;
        _registered = false;
        return false;
    }

    private void Arm(double delay, double period)
    {
        _due = _loop.Clock.Now(_kind) + Math.Max(0d, delay);
        _period = Math.Max(0d, period);
        IsActive = true;
        if (_registered) return;
        _registered = true;
        _loop.GetRunner(FramePhase.Update).Register(this);
    }
}

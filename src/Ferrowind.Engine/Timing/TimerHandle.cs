using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Timing;

/// <summary>
/// A one-shot or periodic timer on scaled or unscaled time, fired on the main thread in the update phase. A periodic
/// one fires as many times in a frame as periods passed, so a period shorter than a frame still ticks at its rate.
/// Disposing it before it fires cancels it; it also ends when its owner object or component is destroyed.
/// </summary>
public sealed class TimerHandle : IDisposable, ITimer, IFrameRunnerWorkItem
{
    private readonly GameLoop _loop;
    private readonly TimeKind _kind;
    private readonly EngineObject? _owner;
    private readonly bool _kept;
    private int _ownerLife;
    private Action? _action;
    private TimerCallback? _callback;
    private object? _state;
    private double _due;
    private double _period;
    private bool _registered;
    private int _arming;

    /// <summary>The shortest period a periodic timer keeps (1 ms, 1,000 ticks a second); shorter ones run at it.</summary>
    public const double ShortestPeriod = 0.001;

    internal TimerHandle(GameLoop loop, TimeKind kind, EngineObject? owner, bool kept = false)
    {
        _loop = loop;
        _kind = kind;
        _owner = owner;
        _kept = kept;
        _ownerLife = owner?.Life ?? 0;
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

    /// <summary>
    /// A one-shot in <paramref name="slot"/>: the handle already there is armed again when it was made by this call
    /// for the same loop, kind and owner and its last timer fired or was cancelled; otherwise a new one takes the slot
    /// (a pending timer left there runs on). A re-armed handle behaves as a new one: it waits at the end of the
    /// update runner's list, from the next pass if a pass is running, and counts its owner's life from now.
    /// </summary>
    internal static void Rearm(ref TimerHandle? slot, GameLoop loop, TimeKind kind, EngineObject? owner, Action action, double delay)
    {
        var timer = slot;
        if (timer is null || !timer._kept || timer.IsActive || !ReferenceEquals(timer._loop, loop) || timer._kind != kind ||
            !ReferenceEquals(timer._owner, owner))
        {
            slot = timer = new TimerHandle(loop, kind, owner, kept: true);
        }
        else
        {
            // Still listed when it was cancelled since the runner last looked at it: a new handle would not be.
            if (timer._registered && loop.GetRunner(FramePhase.Update).Withdraw(timer))
                timer._registered = false;
            timer._ownerLife = owner?.Life ?? 0;
        }
        timer._action = action;
        timer.Arm(delay, 0d);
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
        if (!IsActive || (_owner is not null && _owner.EndedSince(_ownerLife)))
        {
            IsActive = false;
            _registered = false;
            return false;
        }
        if (!_loop.Clock.HasReached(_kind, _due)) return true;
        int ticks = 1;
        if (_period > 0d)
        {
            ticks = TicksOwed(_loop.Clock.Now(_kind));
        }
        else
        {
            IsActive = false;
        }
        // A periodic timer delivers every tick its clock passed since the last frame, oldest first; the callback may
        // cancel or re-arm it, which ends the burst.
        int arming = _arming;
        for (int i = 0; i < ticks && (i == 0 || (IsActive && arming == _arming)); i++)
        {
            try
            {
                if (_action is not null) _action();
                else _callback?.Invoke(_state);
            }
            catch (Exception e)
            {
                EngineLog.Exception("engine", e, _owner);
            }
        }
        if (IsActive) return true;
        _registered = false;
        return false;
    }

    /// <summary>How many ticks are due at <paramref name="now"/>, moving the next one on past them.</summary>
    private int TicksOwed(double now)
    {
        // The slack absorbs rounding in sums of frame deltas, as in the clock's own test.
        double behind = Math.Floor((now - _due) / _period + 1e-6);
        // At most one frame's worth of the longest frame: further behind (a stall of real time) drops the older
        // ticks and counts on from now.
        double limit = Math.Ceiling(_loop.Clock.MaximumDeltaTime / _period);
        if (behind >= limit)
        {
            _due = now + _period;
            return (int)limit;
        }
        _due += (behind + 1d) * _period;
        return (int)behind + 1;
    }

    private void Arm(double delay, double period)
    {
        _arming++;
        _due = _loop.Clock.Now(_kind) + Math.Max(0d, delay);
        // Shorter periods than this would ask a frame for thousands of calls; they tick at the shortest one.
        _period = period > 0d ? Math.Max(ShortestPeriod, period) : 0d;
        IsActive = true;
        if (_registered) return;
        _registered = true;
        _loop.GetRunner(FramePhase.Update).Register(this);
    }
}

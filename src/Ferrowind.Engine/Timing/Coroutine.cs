using System.Collections;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Timing;

/// <summary>
/// A routine owned by a behaviour: an iterator resumed by the loop at the point its yield asks for.
/// Yield null for the next frame's update, a <see cref="YieldInstruction"/>, another routine, an iterator
/// (run as a nested routine) or a task. It ends when its owner's object is deactivated or either is destroyed (not when
/// the owner is merely switched off); dispose it to stop it.
/// </summary>
public sealed class Coroutine : IDisposable, IFrameRunnerWorkItem
{
    private readonly GameLoop _loop;
    private IEnumerator _routine;
    private WaitKind _wait;
    private double _resumeAt;
    private long _resumeFrame;
    private object? _waitingOn;
    private FrameRunner? _listedIn;
    private bool _kept;
    private bool _awaited;

    internal Coroutine(GameLoop loop, Behaviour? owner, IEnumerator routine)
    {
        _loop = loop;
        Owner = owner;
        _routine = routine;
    }

    private enum WaitKind
    {
        NextPass,
        ScaledTime,
        RealTime,
        Frame,
        Until,
        While,
        Custom,
        Routine,
        Task,
    }

    public Behaviour? Owner { get; }

    /// <summary>
    /// Whether this finished routine object may run <paramref name="routine"/> for <paramref name="owner"/> as a new
    /// one would: it was made to be kept in a slot, for that owner, and no other routine ever waited on it.
    /// </summary>
    internal bool CanRestart(Behaviour owner) => _kept && IsDone && !_awaited && ReferenceEquals(Owner, owner);

    /// <summary>Made to be kept in a slot and started again (see <see cref="Behaviour.StartCoroutine(ref Coroutine?, IEnumerator)"/>).</summary>
    internal void MarkKept() => _kept = true;

    /// <summary>Sets this finished routine object up as a new one running <paramref name="routine"/>, not yet stepped.</summary>
    internal void Restart(IEnumerator routine)
    {
        // A routine stopped while it waited is still listed until its runner looks again; a new one would not be.
        _listedIn?.Withdraw(this);
        _listedIn = null;
        _routine = routine;
        _wait = WaitKind.NextPass;
        _resumeAt = 0d;
        _resumeFrame = 0;
        _waitingOn = null;
        IsDone = false;
    }

    /// <summary>True once the iterator finished, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    public void Dispose() => Stop();

    /// <summary>Ends the routine now; its iterator's finally blocks run.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner?.ForgetRoutine(this);
        if (_wait == WaitKind.Routine && _waitingOn is Coroutine { Owner: not null } nested && ReferenceEquals(nested.Owner, Owner)) nested.Stop();
        if (_routine is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                EngineLog.Exception("engine", e, Owner);
            }
        }
    }

    /// <summary>Runs the iterator up to its next yield and arranges where it resumes.</summary>
    internal void Step()
    {
        if (IsDone) return;
        bool more;
        try
        {
            more = _routine.MoveNext();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, Owner);
            more = false;
        }
        if (IsDone) return;
        if (!more)
        {
            IsDone = true;
            Owner?.ForgetRoutine(this);
            return;
        }
        Schedule(_routine.Current);
    }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (IsDone)
        {
            _listedIn = null;
            return false;
        }
        if (!Ready(frameCount)) return true;
        _listedIn = null;
        Step();
        return false;
    }

    private void Schedule(object? yielded)
    {
        GameClock clock = _loop.Clock;
        FramePhase phase = FramePhase.Update;
        _waitingOn = null;
        _resumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case null:
                _wait = WaitKind.Frame;
                break;
            case WaitForSeconds w:
                _wait = WaitKind.ScaledTime;
                _resumeAt = clock.TimeSinceStart + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                _wait = WaitKind.RealTime;
                _resumeAt = clock.UnscaledTime + w.Seconds;
                break;
            case WaitFrames w:
                _wait = WaitKind.Frame;
                _resumeFrame = clock.FrameCount + Math.Max(1, w.Frames);
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.NextPass;
                phase = FramePhase.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                _wait = WaitKind.NextPass;
                phase = FramePhase.FixedUpdate;
                break;
            case WaitForPhase w:
                _wait = WaitKind.NextPass;
                phase = w.Phase;
                break;
            case WaitUntil w:
                _wait = WaitKind.Until;
                _waitingOn = w.Condition;
                break;
            case WaitWhile w:
                _wait = WaitKind.While;
                _waitingOn = w.Condition;
                break;
            case CustomYieldInstruction w:
                _wait = WaitKind.Custom;
                _waitingOn = w;
                break;
            case Coroutine other:
                _wait = WaitKind.Routine;
                _waitingOn = other;
                other._awaited = true;
                break;
            case IEnumerator nested:
                var child = new Coroutine(_loop, Owner, nested);
                Owner?.TrackRoutine(child);
                child.Step();
                _wait = WaitKind.Routine;
                _waitingOn = child;
                break;
            case Task task:
                _wait = WaitKind.Task;
                _waitingOn = task;
                break;
            default:
                _wait = WaitKind.Frame;
                break;
        }
        if (_wait is WaitKind.Routine or WaitKind.Until or WaitKind.While or WaitKind.Custom or WaitKind.Task && Ready(clock.FrameCount))
        {
            // Nothing to wait for after all: go on with the next frame, as for a plain yield.
            _wait = WaitKind.Frame;
        }
        _listedIn = _loop.GetRunner(phase);
        _listedIn.Register(this);
    }

    private bool Ready(long frameCount)
    {
        GameClock clock = _loop.Clock;
        switch (_wait)
        {
            case WaitKind.NextPass:
                return true;
            case WaitKind.ScaledTime:
                return clock.HasReached(TimeKind.Scaled, _resumeAt);
            case WaitKind.RealTime:
                return clock.HasReached(TimeKind.Unscaled, _resumeAt);
            case WaitKind.Frame:
                return frameCount >= _resumeFrame;
            case WaitKind.Until:
                return Check((Func<bool>)_waitingOn!, true);
            case WaitKind.While:
                return Check((Func<bool>)_waitingOn!, false);
            case WaitKind.Custom:
                return !((CustomYieldInstruction)_waitingOn!).KeepWaiting;
            case WaitKind.Routine:
                return ((Coroutine)_waitingOn!).IsDone;
            case WaitKind.Task:
                return ((Task)_waitingOn!).IsCompleted;
            default:
                return true;
        }
    }

    private bool Check(Func<bool> condition, bool resumeWhen)
    {
        try
        {
            return condition() == resumeWhen;
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, Owner);
            Stop();
            return true;
        }
    }
}

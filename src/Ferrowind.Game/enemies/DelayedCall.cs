using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// A delayed call with one argument, for a machine's timers: while no timer waits to run it, it hands out the same
/// delegate with the argument kept in a field, so a wait makes nothing; while one still waits, a new wait gets its
/// own delegate and the waiting one keeps the argument it was given.
/// </summary>
public sealed class DelayedCall<TArg>
{
    private readonly Action<TArg> _call;
    private readonly Action _run;
    private TArg _arg = default!;
    private TimerHandle? _holder;

    public DelayedCall(Action<TArg> call)
    {
        _call = call;
        _run = Run;
    }

    /// <summary>The delegate that calls with <paramref name="arg"/>; <paramref name="shared"/> when it is the kept one.</summary>
    public Action Bind(TArg arg, out bool shared)
    {
        if (_holder is { IsActive: true })
        {
            shared = false;
            return () => _call(arg);
        }
        _arg = arg;
        shared = true;
        return _run;
    }

    /// <summary>The timer that now waits to run the kept delegate.</summary>
    public void HeldBy(TimerHandle timer) => _holder = timer;

    private void Run() => _call(_arg);
}

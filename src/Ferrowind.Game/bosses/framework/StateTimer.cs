using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// A one-shot timer made once for one action and armed again at each use, so a state that starts it allocates
/// nothing. Disposing it cancels what is pending; it ends with its owner.
/// </summary>
public sealed class StateTimer : IDisposable
{
    private readonly TimerHandle _handle;

    public StateTimer(Action action, TimeKind kind, EngineObject owner)
    {
        _handle = Timers.After(0f, action, kind, owner);
        _handle.Dispose();
    }

    public bool IsPending => _handle.IsActive;

    /// <summary>Fires the action once, <paramref name="seconds"/> from now (a pending firing is replaced).</summary>
    public StateTimer Arm(float seconds)
    {
        _handle.Change(TimeSpan.FromSeconds(MathF.Max(seconds, 0f)), Timeout.InfiniteTimeSpan);
        return this;
    }

    public void Dispose() => _handle.Dispose();
}

using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// A run of timed steps its owner ticks once a frame, on scaled game time: each step returns the seconds to wait
/// before the next (0: the next frame), or a negative number when the run is over. Made once per attack kind with a
/// cached step, it allocates nothing when started again.
/// </summary>
public sealed class StepSequence
{
    private readonly Func<int, float> _step;
    private float _due;
    private int _index;

    public StepSequence(Func<int, float> step) => _step = step;

    public bool IsRunning { get; private set; }

    /// <summary>Starts the run over from its first step, <paramref name="delay"/> seconds from now.</summary>
    public void Start(float delay)
    {
        _index = 0;
        _due = Time.TimeSinceStart + MathF.Max(delay, 0f);
        IsRunning = true;
    }

    /// <summary>Ends the run; steps not yet taken are dropped.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Takes the step that is due, at most one a frame.</summary>
    public void Tick()
    {
        if (!IsRunning || Time.TimeSinceStart < _due)
            return;
        var wait = _step(_index++);
        if (wait < 0f)
            IsRunning = false;
        else
            _due = Time.TimeSinceStart + wait;
    }
}

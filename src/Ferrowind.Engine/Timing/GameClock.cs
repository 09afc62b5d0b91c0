namespace Ferrowind.Engine.Timing;

/// <summary>
/// The clocks of one game loop: per-frame deltas, the fixed step, scaled game time, real time and the frame count.
/// The loop advances it; everything else reads it, usually through <see cref="Time"/>.
/// </summary>
public sealed class GameClock
{
    /// <summary>The fixed step length in seconds of scaled time.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>At most this much scaled time enters one frame, so a long stall does not run a burst of fixed steps.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the previous frame (the fixed delta while a fixed step runs).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds since the previous frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be longer than zero.");
    }

    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Scaled game seconds at the start of this frame.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Scaled game seconds of the fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since the loop began.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Unscaled seconds of frame deltas summed (real time as the frames saw it).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while fixed-step callbacks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplies the passing of game time; 0 pauses game time and the fixed steps.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be 0 or more.");
    }

    internal float FixedAccumulator { get; set; }

    /// <summary>Seconds on the scaled or the unscaled clock.</summary>
    internal double Now(TimeKind kind) => kind == TimeKind.Scaled ? TimeSinceStart : UnscaledTime;

    /// <summary>True once the clock reached <paramref name="due"/>; the slack absorbs rounding in sums of frame deltas.</summary>
    internal bool HasReached(TimeKind kind, double due) => Now(kind) + 1e-9 >= due;

    /// <summary>Starts a frame that follows <paramref name="unscaledDelta"/> real seconds after the previous one.</summary>
    internal void BeginFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        if (!(unscaledDelta >= 0f) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        RealtimeSinceStartup = realtimeSinceStartup;
        // The cap applies to game time, so a fast-forwarded stall cannot run more fixed steps than a plain one.
        FrameDeltaTime = MathF.Min(unscaledDelta * _timeScale, MaximumDeltaTime);
        TimeSinceStart += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated time, if a whole one is there.</summary>
    internal bool TryBeginFixedStep()
    {
        // A little slack so 0.02 + 0.02 in floats still counts as two steps.
        if (FixedAccumulator + 1e-6f < _fixedDeltaTime) return false;
        FixedAccumulator -= _fixedDeltaTime;
        if (FixedAccumulator < 0f) FixedAccumulator = 0f;
        FixedTime += _fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }
}

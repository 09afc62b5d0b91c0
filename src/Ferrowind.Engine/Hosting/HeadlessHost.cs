using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Hosting;

/// <summary>
/// The loop without a window: every frame lasts <see cref="FrameTime"/> real seconds (1/60 unless set), real time and
/// the wall clock move only with the frames, so every run is repeatable. Tests step it frame by frame.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private double _realtime;

    public HeadlessHost(float frameTime = DefaultFrameTime, ManualWallClock? wallClock = null, IHostBackend? backend = null)
        : base(backend, wallClock ??= new ManualWallClock())
    {
        FrameTime = frameTime;
        WallClock = wallClock;
    }

    /// <summary>Real seconds each frame lasts; tests may change it between frames.</summary>
    public float FrameTime
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "A frame lasts 0 seconds or more.");
    }

    /// <summary>The wall clock, advanced by <see cref="FrameTime"/> each frame unless <see cref="AdvanceWallClock"/> is off.</summary>
    public ManualWallClock WallClock { get; }

    public bool AdvanceWallClock { get; set; } = true;

    public void Step() => Step(FrameTime);

    /// <summary>Runs one frame lasting <paramref name="frameTime"/> seconds instead of the usual length.</summary>
    public void Step(float frameTime)
    {
        long before = (long)Math.Round(_realtime * TimeSpan.TicksPerSecond);
        _realtime += frameTime;
        // Advancing by the rounded total, not by each frame, keeps 60 frames of 1/60 s at exactly one second.
        long after = (long)Math.Round(_realtime * TimeSpan.TicksPerSecond);
        if (AdvanceWallClock) WallClock.Advance(TimeSpan.FromTicks(after - before));
        Loop.RunFrame(frameTime, _realtime);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames for at least this many real seconds.</summary>
    public void RunFor(float seconds)
    {
        int frames = FrameTime > 0f ? (int)Math.Ceiling(seconds / FrameTime - 1e-6) : 0;
        Step(frames);
    }
}

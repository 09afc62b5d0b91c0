using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Timing;

/// <summary>The current loop's clocks. Outside a running loop every value reads as zero (the time scale as 1).</summary>
public static class Time
{
    private static GameClock? Clock => GameLoop.Current?.Clock;

    /// <summary>Scaled seconds since the previous frame; the fixed delta inside a fixed step.</summary>
    public static float DeltaTime => Clock?.DeltaTime ?? 0f;

    public static float UnscaledDeltaTime => Clock?.UnscaledDeltaTime ?? 0f;

    public static float FixedDeltaTime
    {
        get => Clock?.FixedDeltaTime ?? GameClock.DefaultFixedDeltaTime;
        set => GameLoop.RequireCurrent().Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled game seconds since the loop started, as of this frame.</summary>
    public static float TimeSinceStart => (float)(Clock?.TimeSinceStart ?? 0d);

    /// <summary>Scaled game seconds of fixed steps run so far.</summary>
    public static float FixedTime => (float)(Clock?.FixedTime ?? 0d);

    /// <summary>Unscaled seconds of frames so far.</summary>
    public static float UnscaledTime => (float)(Clock?.UnscaledTime ?? 0d);

    public static float RealtimeSinceStartup => (float)(Clock?.RealtimeSinceStartup ?? 0d);

    public static long FrameCount => Clock?.FrameCount ?? 0;

    public static bool InFixedStep => Clock?.InFixedStep ?? false;

    /// <summary>0 pauses game time and fixed steps; unscaled clocks go on.</summary>
    public static float TimeScale
    {
        get => Clock?.TimeScale ?? 1f;
        set => GameLoop.RequireCurrent().Clock.TimeScale = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock?.MaximumDeltaTime ?? GameClock.DefaultMaximumDeltaTime;
        set => GameLoop.RequireCurrent().Clock.MaximumDeltaTime = value;
    }

    /// <summary>The current loop's wall clock (the system's outside a loop).</summary>
    public static IWallClock WallClock => GameLoop.Current?.WallClock ?? SystemWallClock.Instance;
}

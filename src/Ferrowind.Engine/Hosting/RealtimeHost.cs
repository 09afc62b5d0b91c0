using System.Diagnostics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Hosting;

/// <summary>
/// Runs the loop against the real clock with a backend (the desktop window): variable frame times, aiming at
/// <see cref="GameHost.TargetFrameRate"/> frames per second, until the window closes or something asks to quit.
/// </summary>
public sealed class RealtimeHost : GameHost
{
    private readonly Stopwatch _stopwatch = new();

    public RealtimeHost(IHostBackend backend, IWallClock? wallClock = null)
        : base(backend ?? throw new ArgumentNullException(nameof(backend)), wallClock ?? SystemWallClock.Instance)
    {
    }

    /// <summary>Frames run so far by <see cref="Run"/>.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Runs frames until the window closes, a quit is requested, or <paramref name="maxFrames"/> frames ran (0 or less: no limit).</summary>
    public void Run(long maxFrames = 0)
    {
        _stopwatch.Start();
        double last = _stopwatch.Elapsed.TotalSeconds;
        while (!QuitRequested && !Backend!.ShouldClose && (maxFrames <= 0 || FramesRun < maxFrames))
        {
            double now = _stopwatch.Elapsed.TotalSeconds;
            float delta = FramesRun == 0 ? 1f / Math.Max(1, TargetFrameRate) : (float)(now - last);
            last = now;
            try
            {
                Loop.RunFrame(delta, now);
            }
            catch (Exception e)
            {
                EngineLog.Exception("engine", e);
                throw;
            }
            FramesRun++;
            if (!Backend.PacesFrames) WaitForNextFrame(now);
        }
    }

    private void WaitForNextFrame(double frameStart)
    {
        if (TargetFrameRate <= 0) return;
        double next = frameStart + 1d / TargetFrameRate;
        double remaining = next - _stopwatch.Elapsed.TotalSeconds;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        while (_stopwatch.Elapsed.TotalSeconds < next) Thread.SpinWait(50);
    }
}

using System.Diagnostics;
using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Tests;

/// <summary>
/// What a piece of work cost the test's thread: its processor time where the system has a per-thread clock, so a
/// step that waited for a core on a loaded machine (dozens of processes share it) does not read as a stalled step;
/// elsewhere the wall clock.
/// </summary>
internal static class StepCost
{
    public static TimeSpan Of(Action work)
    {
        var before = ThreadClock.Milliseconds();
        if (double.IsNaN(before))
        {
            var watch = Stopwatch.StartNew();
            work();
            return watch.Elapsed;
        }

        work();
        return TimeSpan.FromMilliseconds(ThreadClock.Milliseconds() - before);
    }
}

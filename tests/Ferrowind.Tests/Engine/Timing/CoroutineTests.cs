/*
 * Checks when coroutines resume and what ends them, by stepping a headless host and reading what
 * the routines logged or counted. StartCoroutine runs a routine at once up to its first yield, so
 * work before that yield belongs to the frame of the call. Later parts run as the host steps.
 * Small behaviours supply the routines, and their finally blocks show whether a routine that was
 * cut short was still cleaned up.
 */
using System.Collections;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Tests.Engine.Timing;

[Collection(EngineCollection.Name)]
public sealed class CoroutineTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Log { get; } = new();

        public IEnumerator Steps()
        {
            try
            {
                Log.Add($"start {Time.FrameCount}");
                yield return null;
                Log.Add($"frame {Time.FrameCount}");
                yield return new WaitForSeconds(0.5f);
                Log.Add($"seconds {Time.FrameCount}");
                yield return Inner();
                Log.Add($"after inner {Time.FrameCount}");
                yield return WaitForEndOfFrame.Instance;
                Log.Add($"end of frame {Time.FrameCount}");
                // This wait is longer than the tests run, so the routine is still pending when
                // they look and its finally block has not run on its own.
                yield return new WaitFrames(100);
                Log.Add("never in these tests");
            }
            finally
            {
                Log.Add("finally");
            }
        }

        private IEnumerator Inner()
        {
            yield return new WaitFrames(2);
            Log.Add($"inner {Time.FrameCount}");
        }
    }

    [Fact]
    public void RoutineResumesWhereEachYieldSays()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var runner = new GameObject("r").AddComponent<Runner>();
        host.Step();
        runner.StartCoroutine(runner.Steps());

        host.Step(12);

        // With 0.1 second frames, the half second begun in frame 2 ends in frame 7, and two more
        // frames give 9. The outer routine goes on in the same frame in which the inner one ends,
        // and the end of that frame is still ahead, so the last three entries share 9.
        Assert.Equal(
            new[] { "start 1", "frame 2", "seconds 7", "inner 9", "after inner 9", "end of frame 9" },
            runner.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RoutineEndsWhenItsOwnerIsDestroyedOrDeactivated(bool destroy)
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        Coroutine routine = runner.StartCoroutine(runner.Steps());
        host.Step();

        if (destroy) GameObject.Destroy(runner.GameObject);
        else runner.GameObject.SetActive(false);
        // Sixty steps outlast the half-second wait that began in frame 1, so a routine still alive
        // would have logged "seconds". The "finally" entry shows that ending it also runs its
        // cleanup.
        host.Step(60);

        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "start 0", "frame 1", "finally" }, runner.Log);
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthers()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var counts = new int[2];
        Coroutine first = runner.StartCoroutine(Count(0));
        Coroutine second = runner.StartCoroutine(Count(1));

        host.Step(3);
        runner.StopCoroutine(first);
        host.Step(3);

        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        // Starting counts once before any step. The first routine reaches 1 + 3 = 4 and is
        // stopped, while the second runs on to 1 + 6 = 7.
        Assert.Equal(new[] { 4, 7 }, counts);

        IEnumerator Count(int slot)
        {
            while (true)
            {
                counts[slot]++;
                yield return null;
            }
        }
    }

    private sealed class StartsInAwake : Behaviour
    {
        public int Ticks;

        protected internal override void Awake() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void RoutineStartedInWakeRunsAndARoutineOfADisabledBehaviourEndsWithItsDestruction()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("r");
        // The object is inactive while the component is added and disabled, which puts Awake off
        // until SetActive(true). The routine therefore starts on a component that is already
        // disabled.
        go.SetActive(false);
        var starter = go.AddComponent<StartsInAwake>();
        starter.Enabled = false;
        go.SetActive(true);

        host.Step(3);
        // One tick comes from the start inside Awake and three from the steps.
        Assert.Equal(4, starter.Ticks);
        GameObject.Destroy(starter);
        host.Step(3);

        // Destruction takes effect late in the frame, so the routine ticks once more in the next
        // step and then ends: 5, not 7.
        Assert.Equal(5, starter.Ticks);
    }

    private sealed class Dying : Behaviour
    {
        public bool Despawned;
        public bool FinallyRan;

        // A projectile's last step: switch itself off, linger, then go.
        public IEnumerator Die()
        {
            try
            {
                // Disabling the component from inside its own routine must not end that routine;
                // the wait below still has to finish.
                Enabled = false;
                yield return new WaitForSeconds(0.5f);
                Despawned = true;
            }
            finally
            {
                FinallyRan = true;
            }
        }
    }

    [Fact]
    public void RoutineThatSwitchesItsComponentOffGoesOnToItsEnd()
    {
        using var host = new HeadlessHost();
        var dying = new GameObject("bullet").AddComponent<Dying>();
        host.Step();

        dying.StartCoroutine(dying.Die());
        // A default frame is about a sixtieth of a second, so 29 steps fall just short of the half
        // second and 60 in total pass it.
        host.Step(29);
        Assert.False(dying.Despawned);
        host.Step(31);

        Assert.True(dying.Despawned);
        Assert.True(dying.FinallyRan);
    }

    [Fact]
    public void RoutineOfASwitchedOffComponentEndsWhenItsObjectIsDeactivated()
    {
        using var host = new HeadlessHost();
        var dying = new GameObject("bullet").AddComponent<Dying>();
        Coroutine routine = dying.StartCoroutine(dying.Die());
        host.Step();

        // Die has already disabled the component without ending the routine. Deactivating the
        // object does end it, so the cleanup runs but Despawned stays false after a further 60
        // steps.
        dying.GameObject.SetActive(false);
        host.Step(60);

        Assert.True(routine.IsDone);
        Assert.True(dying.FinallyRan);
        Assert.False(dying.Despawned);
    }
}

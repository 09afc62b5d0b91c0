using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Objects;

/// <summary>
/// Pausing a behaviour's per-frame callbacks: it keeps its places in the update lists, so the others update in the
/// order they would have, and a group of paused ones is told where the first of them would have run.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class UpdatePauseTests
{
    private sealed class Logger : Behaviour
    {
        public List<string>? Log;
        public int Updates, LateUpdates, FixedUpdates, Disables, RoutineSteps;

        protected internal override void Start() => StartCoroutine(Count());

        protected internal override void Update()
        {
            Updates++;
            Log?.Add(GameObject.Name);
        }

        protected internal override void LateUpdate() => LateUpdates++;

        protected internal override void FixedUpdate() => FixedUpdates++;

        protected internal override void OnDisable() => Disables++;

        private System.Collections.IEnumerator Count()
        {
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }
    }

    private sealed class Watch(List<string> log) : UpdatePauseGroup
    {
        public Func<bool> Wake = () => false;
        public List<Logger> Members = new();
        public List<FramePhase> Reached = new();

        protected internal override void OnReached(FramePhase phase)
        {
            Reached.Add(phase);
            if (phase != FramePhase.Update)
                return;
            log.Add("reached");
            if (!Wake())
                return;
            foreach (var member in Members)
                member.ResumeUpdates();
        }
    }

    private static List<Logger> Make(int count, List<string>? log)
    {
        var made = new List<Logger>();
        for (var i = 0; i < count; i++)
        {
            var logger = new GameObject("b" + i).AddComponent<Logger>();
            logger.Log = log;
            made.Add(logger);
        }
        return made;
    }

    [Fact]
    public void APausedBehaviourGetsNoCallbacksButKeepsItsRoutinesAndThePauseOutlastsSwitchingOffAndOn()
    {
        using var host = new HeadlessHost();
        var b = Make(1, null)[0];
        host.Step(2);
        var (updates, lates, fixedSteps, routine) = (b.Updates, b.LateUpdates, b.FixedUpdates, b.RoutineSteps);

        b.PauseUpdates();
        host.Step(5);
        Assert.Equal((updates, lates, fixedSteps), (b.Updates, b.LateUpdates, b.FixedUpdates));
        Assert.Equal(routine + 5, b.RoutineSteps);
        Assert.Equal(0, b.Disables);

        b.Enabled = false;
        b.Enabled = true;
        host.Step(2);
        Assert.Equal(updates, b.Updates);

        b.ResumeUpdates();
        host.Step(3);
        Assert.Equal(updates + 3, b.Updates);
        Assert.True(b.LateUpdates > lates && b.FixedUpdates > fixedSteps);
    }

    [Fact]
    public void PausingKeepsTheOthersUpdateOrderThroughRemovalsWhereSwitchingOffWouldNot()
    {
        // The same churn in three loops: every third behaviour is quiet (logs nothing), and in two of them it is also
        // paused or switched off.
        List<string> Run(bool pause, bool switchOff)
        {
            using var host = new HeadlessHost();
            var log = new List<string>();
            var all = Make(12, log);
            host.Step();
            foreach (var quiet in all.Where((_, i) => i % 3 == 0))
            {
                quiet.Log = null;
                if (pause)
                    quiet.PauseUpdates();
                if (switchOff)
                    quiet.Enabled = false;
            }
            // Removals outside a pass move the last behaviour into the hole.
            EngineObject.DestroyImmediate(all[1].GameObject);
            EngineObject.DestroyImmediate(all[5].GameObject);
            log.Clear();
            host.Step();
            return log;
        }

        var plain = Run(pause: false, switchOff: false);
        Assert.Equal(plain, Run(pause: true, switchOff: false));
        Assert.NotEqual(plain, Run(pause: false, switchOff: true));
    }

    [Fact]
    public void AGroupIsToldOncePerPassWhereItsFirstMemberWouldRunAndWhatItResumesRunsInThatPass()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var all = Make(6, log);
        var watch = new Watch(log);
        host.Step();
        // b2 and b4 wait in the group; b3 is paused on its own and is never the group's concern.
        foreach (var i in new[] { 4, 2 })
        {
            all[i].PauseUpdates(watch);
            watch.Members.Add(all[i]);
        }
        all[3].PauseUpdates();
        Assert.Same(watch, all[2].PauseGroup);

        log.Clear();
        host.Step();
        Assert.Equal(["b0", "b1", "reached", "b5"], log);
        Assert.Contains(FramePhase.FixedUpdate, watch.Reached);
        Assert.Equal(1, watch.Reached.Count(p => p == FramePhase.Update));

        // Waking from the group: both members run in this very pass, each at its own place.
        watch.Wake = () => true;
        log.Clear();
        host.Step();
        Assert.Equal(["b0", "b1", "reached", "b2", "b4", "b5"], log);
        Assert.False(all[4].UpdatesPaused);
        Assert.True(all[3].UpdatesPaused);

        log.Clear();
        host.Step();
        Assert.Equal(["b0", "b1", "b2", "b4", "b5"], log);
    }
}

/*
 * Checks that components get each callback the right number of times while others are switched,
 * destroyed and added during the update pass. Chaos makes the changes from its own Update and
 * records whom it touched; the test takes a snapshot before each step and judges only the
 * components left alone. A second test makes an object after the updates of a frame, from an
 * end-of-frame callback.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Objects;

[Collection(EngineCollection.Name)]
public sealed class CallbackListChurnTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        public int Awakes;
        public long StartedFrame = -1;

        protected internal override void Awake() => Awakes++;

        protected internal override void Start() => StartedFrame = Ferrowind.Engine.Timing.Time.FrameCount;

        protected internal override void Update() => Updates++;
    }

    /// <summary>Runs first each frame and switches, destroys and adds others while the update pass is under way.</summary>
    private sealed class Chaos : Behaviour
    {
        public List<Counter> Counters = new();
        public HashSet<Counter> TouchedThisFrame = new();
        public Random Random = new(7);

        protected internal override void Update()
        {
            // Cleared at the start of the pass, not the end, so that after the step the test can
            // still read what this frame touched.
            TouchedThisFrame.Clear();
            for (int i = 0; i < 6; i++)
            {
                Counter c = Counters[Random.Next(Counters.Count)];
                // Destroyed counters stay in the list but compare equal to null. Add returns false
                // for a repeat, so none is changed twice in a frame.
                if (c == null || !TouchedThisFrame.Add(c)) continue;
                if (Random.Next(10) == 0) GameObject.DestroyImmediate(c.GameObject);
                else c.Enabled = !c.Enabled;
            }
            var added = new GameObject("late").AddComponent<Counter>();
            Counters.Add(added);
            TouchedThisFrame.Add(added);
        }
    }

    [Fact]
    public void EveryComponentLeftAloneForAFrameUpdatesExactlyOnceDespiteChurn()
    {
        using var host = new HeadlessHost();
        var chaos = new GameObject("chaos").AddComponent<Chaos>();
        for (int i = 0; i < 40; i++) chaos.Counters.Add(new GameObject("c" + i).AddComponent<Counter>());
        host.Step();

        for (int frame = 0; frame < 200; frame++)
        {
            // Destroyed ones are dropped first; the values are copied out, since the counters
            // change during the step.
            var before = chaos.Counters.Where(c => c != null).ToDictionary(c => c, c => (c.Updates, c.Enabled));
            host.Step();
            foreach ((Counter c, (int updates, bool enabled)) in before)
            {
                if (chaos.TouchedThisFrame.Contains(c) || c == null) continue;
                // Enabled ones not yet started start at the top of the frame and update in it too.
                int expected = enabled ? 1 : 0;
                Assert.Equal(expected, c.Updates - updates);
            }
        }

        Assert.All(chaos.Counters.Where(c => c != null), c => Assert.Equal(1, c.Awakes));
    }

    [Fact]
    public void ObjectMadeAtEndOfFrameWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var host = new HeadlessHost();
        Counter? made = null;
        int awakesRightAfter = -1;
        Ferrowind.Engine.Timing.Timers.AtEndOfFrame(() =>
        {
            made = new GameObject("view").AddComponent<Counter>();
            awakesRightAfter = made.Awakes;
        });

        host.Step();
        // Woken at once, but the updates of this frame were over: none yet, and -1 still stands
        // for not started.
        Assert.Equal((1, 0, -1L), (awakesRightAfter, made!.Updates, made.StartedFrame));
        host.Step();

        Assert.Equal((2L, 1), (made.StartedFrame, made.Updates));
    }
}

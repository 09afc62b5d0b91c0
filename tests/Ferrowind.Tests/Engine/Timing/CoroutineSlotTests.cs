using System.Collections;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Tests.Engine.Timing;

/// <summary>
/// A routine object kept in a slot is started again instead of made anew once its run ended, and each run resumes
/// exactly when and as often as a new routine's would: the same script played both ways logs the same steps.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CoroutineSlotTests
{
    private sealed class Player : Behaviour
    {
        public readonly List<string> Log = new();
        public readonly HashSet<Coroutine> Made = new(ReferenceEqualityComparer.Instance);
        public (int Frame, string Do)[] Script = [];
        public bool UseSlot;
        private Coroutine? _slot;
        private Coroutine? _last;

        // Two waits of game time, then a frame, logging each resumption.
        private IEnumerator Run(string name)
        {
            Log.Add($"{name} begins {Time.FrameCount}");
            yield return new WaitForSeconds(0.25f);
            Log.Add($"{name} after seconds {Time.FrameCount}");
            yield return null;
            Log.Add($"{name} ends {Time.FrameCount}");
        }

        protected internal override void Update()
        {
            foreach (var (frame, action) in Script)
            {
                if (frame != Time.FrameCount)
                    continue;
                if (action == "stop")
                {
                    StopCoroutine(UseSlot ? _slot : _last);
                    continue;
                }
                var routine = Run($"run@{frame}");
                if (UseSlot)
                {
                    StartCoroutine(ref _slot, routine);
                    Made.Add(_slot!);
                }
                else
                {
                    _last = StartCoroutine(routine);
                }
            }
        }
    }

    private static Player Play((int, string)[] script, bool slot)
    {
        using var host = new HeadlessHost(frameTime: 0.125f);
        var player = new GameObject("player").AddComponent<Player>();
        player.Script = script;
        player.UseSlot = slot;
        host.Step(30);
        return player;
    }

    public static TheoryData<string, (int, string)[], int> Scripts => new()
    {
        { "again after its end", [(1, "start"), (8, "start"), (16, "start")], 1 },
        // Stopped while it waits on game time, the runner still lists it; started again at once and the next frame.
        { "again after a stop", [(1, "start"), (2, "stop"), (2, "start"), (3, "stop"), (4, "start")], 1 },
        // Started again while the last run goes on: that run goes on in its own object.
        { "again while running", [(1, "start"), (2, "start"), (12, "start")], 2 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void ASlotRunsAsNewRoutinesWouldWithFewerObjects(string name, (int, string)[] script, int objects)
    {
        var expected = Play(script, slot: false).Log;
        var slotted = Play(script, slot: true);

        Assert.True(expected.SequenceEqual(slotted.Log), $"{name}: new {string.Join(", ", expected)} | slot {string.Join(", ", slotted.Log)}");
        Assert.Equal(objects, slotted.Made.Count);
    }

    private sealed class Waiter : Behaviour
    {
        public Coroutine? Slot;
        public readonly List<string> Log = new();

        // Ends at a frame's end, before the waiter's next look in the next frame's update.
        public IEnumerator Short()
        {
            yield return WaitForEndOfFrame.Instance;
        }

        public IEnumerator Long()
        {
            yield return new WaitFrames(20);
        }

        public IEnumerator WaitOn(Coroutine other)
        {
            yield return other;
            Log.Add($"resumed {Time.FrameCount}");
        }
    }

    [Fact]
    public void ARoutineAnotherOneWaitedOnIsNeverStartedAgainSoTheWaiterSeesItsEnd()
    {
        using var host = new HeadlessHost();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(ref waiter.Slot, waiter.Short());
        var first = waiter.Slot!;
        waiter.StartCoroutine(waiter.WaitOn(first));
        host.Step();
        Assert.True(first.IsDone);
        Assert.Empty(waiter.Log);

        // Started again before the waiter looked: a restart of that object would hide the end from it.
        waiter.StartCoroutine(ref waiter.Slot, waiter.Long());
        Assert.NotSame(first, waiter.Slot);
        host.Step(3);
        Assert.Equal(["resumed 2"], waiter.Log);
    }
}

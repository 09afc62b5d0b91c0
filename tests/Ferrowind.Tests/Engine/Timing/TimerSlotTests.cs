using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Tests.Engine.Timing;

/// <summary>
/// A timer kept in a slot is armed again instead of made anew, and fires exactly when and in the order a new timer
/// would: the same script run with new handles and with slots logs the same firings.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TimerSlotTests
{
    // What a script does to its three timers, each step run in the update of its frame after the timers' pass, or,
    // with a name, inside that timer's callback.
    public sealed record Step(int Frame, string Do, int Timer, float Seconds = 0f, string? Inside = null);

    private interface ITimers
    {
        void Arm(int timer, float seconds, Action action);

        void Cancel(int timer);
    }

    private sealed class NewHandles : ITimers
    {
        private readonly TimerHandle?[] _handles = new TimerHandle?[3];

        public void Arm(int timer, float seconds, Action action) => _handles[timer] = Timers.After(seconds, action);

        public void Cancel(int timer) => _handles[timer]?.Dispose();
    }

    private sealed class Slots : ITimers
    {
        public readonly TimerHandle?[] Handles = new TimerHandle?[3];
        public readonly HashSet<TimerHandle> Made = new(ReferenceEqualityComparer.Instance);

        public void Arm(int timer, float seconds, Action action)
        {
            Timers.After(ref Handles[timer], seconds, action);
            Made.Add(Handles[timer]!);
        }

        public void Cancel(int timer) => Handles[timer]?.Dispose();
    }

    private sealed class Driver : Behaviour
    {
        public Action? OnUpdate;

        protected internal override void Update() => OnUpdate?.Invoke();
    }

    private static List<string> Play(ITimers timers, Step[] script, int frames = 40)
    {
        // Frames and delays in eighths of a second add up exactly, so timers due together tie.
        using var host = new HeadlessHost(frameTime: 0.125f);
        var log = new List<string>();
        void Run(Step step)
        {
            if (step.Do == "cancel")
            {
                timers.Cancel(step.Timer);
                return;
            }
            var name = $"t{step.Timer}@{step.Frame}";
            timers.Arm(step.Timer, step.Seconds, () =>
            {
                log.Add($"{name} fired {Time.FrameCount}");
                foreach (var inner in script.Where(s => s.Inside == name))
                    Run(inner);
            });
        }
        var driver = new GameObject("driver").AddComponent<Driver>();
        driver.OnUpdate = () =>
        {
            foreach (var step in script.Where(s => s.Inside is null && s.Frame == Time.FrameCount))
                Run(step);
        };
        host.Step(frames);
        return log;
    }

    public static TheoryData<string, Step[], int> Scripts => new()
    {
        // Armed again after it fired.
        { "again after firing", [new(1, "arm", 0, 0.25f), new(6, "arm", 0, 0.375f), new(12, "arm", 0, 0f)], 1 },
        // Cancelled and armed again in one update, while the runner still lists the cancelled arming: it now waits
        // behind the timer armed after its first arming, due in the same frame, as a new one would.
        { "cancelled and again at once", [new(1, "arm", 0, 1f), new(2, "arm", 1, 0.375f), new(3, "cancel", 0), new(3, "arm", 0, 0.25f)], 2 },
        // Cancelled in one frame, armed again from a timer that runs before it in the next pass: not in that pass.
        { "again inside an earlier timer", [new(1, "arm", 2, 0.25f), new(2, "arm", 0, 1f), new(2, "cancel", 0), new(9, "arm", 0, 0f, Inside: "t2@1")], 2 },
        // Armed again from its own callback.
        { "again inside its own", [new(1, "arm", 0, 0.25f), new(9, "arm", 0, 0f, Inside: "t0@1"), new(9, "arm", 1, 0f, Inside: "t0@1")], 2 },
        // Armed again while still pending: the pending one runs on and a new handle takes the slot.
        { "again while pending", [new(1, "arm", 0, 0.5f), new(2, "arm", 0, 0.5f), new(10, "arm", 0, 0.125f)], 2 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void ASlotFiresAsNewTimersWouldWithFewerHandles(string name, Step[] script, int handles)
    {
        var expected = Play(new NewHandles(), script);
        var slots = new Slots();
        var actual = Play(slots, script);

        Assert.NotEmpty(expected);
        Assert.True(expected.SequenceEqual(actual), $"{name}: new {string.Join(", ", expected)} | slot {string.Join(", ", actual)}");
        Assert.Equal(handles, slots.Made.Count);
    }

    [Fact]
    public void ASlotTimerEndsWithItsRecycledOwnerAndOneArmedInTheOwnersNextLifeFires()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("template") { RecycleCopies = true }.AddComponent<Driver>();
        template.GameObject.SetActive(false);
        var owner = GameObject.InstantiateRecycled(template, default, System.Numerics.Quaternion.Identity);
        owner.GameObject.SetActive(true);
        TimerHandle? slot = null;
        int fired = 0;
        Timers.After(ref slot, 0.5f, () => fired++, owner: owner);
        var first = slot;
        GameObject.Recycle(owner.GameObject);
        host.Step(60);
        Assert.Equal(0, fired);

        var again = GameObject.InstantiateRecycled(template, default, System.Numerics.Quaternion.Identity);
        Assert.Same(owner, again);
        again.GameObject.SetActive(true);
        Timers.After(ref slot, 0.5f, () => fired++, owner: again);
        host.Step(60);
        Assert.Equal(1, fired);
        Assert.Same(first, slot);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(1f / 60f)]
    public void ASlotGivenATimeSpanFiresInTheFrameR3sTimerOfThatSpanFires(float seconds)
    {
        using var host = new HeadlessHost();
        long r3 = -1, slotted = -1;
        host.Step(7);
        using var subscription = Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => r3 = Time.FrameCount);
        TimerHandle? slot = null;
        Timers.After(ref slot, TimeSpan.FromSeconds(seconds), () => slotted = Time.FrameCount);

        host.Step(90);

        Assert.NotEqual(-1, r3);
        Assert.Equal(r3, slotted);
    }
}

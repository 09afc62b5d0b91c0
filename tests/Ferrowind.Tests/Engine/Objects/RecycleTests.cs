/*
 * Checks that a copy handed to Recycle looks destroyed to its users, and that a later
 * InstantiateRecycled may return the same object reset to the template's state. Template builds a
 * parked template carrying a Shot and a Hits, and the tests make copies through its Shot.
 * Recycling takes effect as frames pass: Recycle marks the copy, the end of that frame parks it,
 * and only a later frame can take it. Other tests cover copies that cannot be kept, dropping the
 * kept ones, and the refilling of arrays and lists.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Engine.Objects;

/// <summary>
/// Copies given up with <see cref="GameObject.Recycle"/>: to everyone they are destroyed, and the template's next copy
/// may be one of them, reset to what a fresh copy is.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RecycleTests
{
    /// <summary>
    /// Leaves traces of a life in many forms (fields, a set, an event, a timer and a coroutine), so
    /// that a trace missed by the reset can be seen.
    /// </summary>
    private sealed class Shot : Behaviour
    {
        public float Speed = 4f;
        public Transform? Hand;
        public int Awakes;
        public int Starts;
        public int Disables;
        public int Destroys;
        public int Fired;
        public int RoutineSteps;
        public readonly HashSet<int> Struck = new();
        public event Action? Hit;

        public int HitListeners => Hit?.GetInvocationList().Length ?? 0;

        protected internal override void Awake() => Awakes++;

        protected internal override void Start()
        {
            Starts++;
            // Fires once per life, 0.5 s after Start. A timer left over from an earlier life would
            // raise Fired to 2.
            Timers.After(0.5f, () => Fired++, owner: this);
            StartCoroutine(Count());
        }

        protected internal override void OnDisable() => Disables++;

        protected internal override void OnDestroy() => Destroys++;

        private System.Collections.IEnumerator Count()
        {
            // Never ends by itself, so RoutineSteps standing still shows that destruction stopped
            // it.
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }
    }

    // Makes collections of its own: a recycled copy gets a new one of these.
    private sealed class Hits : Behaviour
    {
        public List<Transform> Seen = new();
        public Dictionary<string, int> Cache = new();
        public Shot? Shooter;
    }

    // Added to a copy in its life, as a monster adds the set-up of its type.
    private sealed class Flagged : Behaviour
    {
        public int Destroys;

        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class Flag : IDisposable
    {
        public bool Disposed;

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Parking comes before the components are added, so they do not wake on the template: its
    /// Awakes stays 0, and a copy, which takes over field values, reads 1 after its own Awake. Hand
    /// and Shooter point inside the template, so a copy has to redirect them to its own parts.
    /// </summary>
    private static (GameObject Template, Shot Shot) Template()
    {
        var template = new GameObject("shot") { Tag = "Shot", Layer = 5, RecycleCopies = true };
        // Templates sleep where nothing of them runs and no search finds them.
        GameObject.Park(template);
        var hand = new GameObject("hand");
        hand.Transform.SetParent(template.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var shot = template.AddComponent<Shot>();
        shot.Hand = hand.Transform;
        shot.Speed = 7f;
        template.AddComponent<Hits>().Shooter = shot;
        return (template, shot);
    }

    [Fact]
    public void ARecycledCopyIsDestroyedToEveryoneAndTheTemplatesNextCopyIsItResetToAFreshCopy()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var (template, original) = Template();
        var copy = GameObject.InstantiateRecycled(original, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        // Two frames of 0.05 s start the timer and the coroutine but end well before the 0.5 s
        // timer is due.
        host.Step(2);
        // What its life leaves on it: changed fields, a listener, a run-time child, something to dispose, a delayed
        // destruction and a timer still to come.
        copy.Speed = 30f;
        copy.Hit += () => { };
        copy.Struck.Add(3);
        copy.Transform.Position = new Vector3(9f, 9f, 9f);
        copy.GameObject.Layer = 2;
        copy.PauseUpdates();
        var spark = new GameObject("spark");
        spark.Transform.SetParent(copy.Transform, false);
        var flag = new Flag();
        copy.DisposeOnDestroy(flag);
        var hits = copy.GetComponent<Hits>()!;
        var gained = copy.GameObject.AddComponent<Flagged>();
        hits.Seen.Add(spark.Transform);
        hits.Cache["x"] = 1;
        // Due in one second, long after the Recycle below, so it would still be waiting when the
        // copy begins its next life.
        EngineObject.Destroy(copy.GameObject, 1f);
        var root = copy.GameObject;

        GameObject.Recycle(root);
        Assert.True(root != null && root.IsDestroyPending);
        host.Step();

        Assert.True(root == null);
        Assert.True(copy == null);
        Assert.False(root);
        // The plain C# references still work on a parked copy; child 0 is the hand, which counts
        // as destroyed with its root.
        Assert.True(root.IsDestroyed && copy.IsDestroyed && root.Transform.GetChild(0).IsDestroyed);
        // What it gained in its life went with it, told as the rest was.
        Assert.True(gained.IsDestroyed);
        Assert.Equal(1, gained.Destroys);
        Assert.Equal((1, 1), (copy.Disables, copy.Destroys));
        Assert.True(flag.Disposed);
        Assert.True(spark.IsDestroyed);
        Assert.Null(GameObject.Find("shot"));
        // The template has a Shot too, so finding none also shows that parked templates stay out
        // of searches.
        Assert.Null(GameObject.FindAnyObjectOfType<Shot>(includeInactive: true));
        Assert.Equal(1, GameObject.RecycledCopiesOf(template));
        var steps = copy.RoutineSteps;
        host.Step(2);
        Assert.Equal(steps, copy.RoutineSteps);

        var pose = (new Vector3(-3f, 0f, 4f), Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f));
        var reused = GameObject.InstantiateRecycled(original, pose.Item1, pose.Item2);
        // The yardstick is an ordinary copy made in the same frame with the same pose, compared
        // with the reused one as both run.
        var fresh = GameObject.Instantiate(original, pose.Item1, pose.Item2);
        Assert.Same(root, reused.GameObject);
        // References kept from the old life lead to the new one: root and copy now read as alive
        // again.
        Assert.Same(copy, reused);
        Assert.False(root.IsDestroyed);
        Assert.Null(reused.GetComponent<Flagged>());
        Assert.Empty(reused.Struck);
        Assert.False(reused.UpdatesPaused);
        Assert.Equal(0, GameObject.RecycledCopiesOf(template));
        // The one that made collections of its own is a new component; the old one stays destroyed.
        Assert.NotSame(hits, reused.GetComponent<Hits>());
        Assert.True(hits == null);
        Assert.Same(reused, reused.GetComponent<Hits>()!.Shooter);
        Assert.Empty(reused.GetComponent<Hits>()!.Seen);
        Assert.Empty(reused.GetComponent<Hits>()!.Cache);
        Assert.Same(reused.Transform.Find("hand"), reused.Hand);
        Assert.Equal((0, 0), (reused.HitListeners, fresh.HitListeners));
        for (var frame = 0; frame < 4; frame++)
        {
            // Compared before each step, so the first round checks the reset itself, before a
            // frame has run.
            EffectParity.AssertSame(fresh.GameObject, reused.GameObject);
            host.Step();
        }
        Assert.Equal((1, 1, 0), (reused.Awakes, reused.Starts, reused.Disables));
        // Neither the old life's timer nor its delayed destruction reaches the new life.
        host.RunFor(1.5f);
        // The new lives are now 1.7 s old (four frames of 0.05 s and 1.5 s more), past both the
        // 0.5 s timer and the old life's one-second destruction.
        Assert.Equal(1, fresh.Fired);
        Assert.Equal(1, reused.Fired);
        Assert.True(reused.GameObject);
    }

    [Fact]
    public void ACopyParkedThisFrameIsNotTakenUntilTheNextOne()
    {
        using var host = new HeadlessHost();
        var (_, original) = Template();
        var copy = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity);
        GameObject.Recycle(copy.GameObject);
        GameObject? sameFrame = null;
        // Runs at the end of the frame in which the copy is parked, which is too early to take it:
        // a different object has to be made.
        Timers.AtEndOfFrame(() => sameFrame = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject);
        host.Step();
        Assert.NotNull(sameFrame);
        Assert.NotSame(copy.GameObject, sameFrame);
        host.Step();
        Assert.Same(copy.GameObject, GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject);
    }

    [Fact]
    public void ATemplateMayMakeItsCopiesWaitLonger()
    {
        using var host = new HeadlessHost();
        var (template, original) = Template();
        // Traced through the loop: the step below parks the copy, tries 1 to 3 miss with a step
        // after each, and try 4 takes it. If it never came back, the list would hold four misses
        // and fail the check.
        template.RecycleWaitFrames = 3;
        var copy = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject;
        GameObject.Recycle(copy);
        host.Step();
        var taken = new List<bool>();
        for (var frame = 0; frame < 4; frame++)
        {
            var made = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject;
            taken.Add(ReferenceEquals(made, copy));
            // A miss is destroyed outright, so that it does not join the kept copies and get taken
            // instead.
            if (!ReferenceEquals(made, copy))
                EngineObject.DestroyImmediate(made);
            if (taken[^1])
                break;
            host.Step();
        }
        // Parked at the end of its frame, it is still gone to everyone through the two whole frames after, and
        // taken in the third.
        Assert.Equal([false, false, false, true], taken);
    }

    /// <summary>
    /// These texts are also the switch labels in the test. The last has no case of its own and runs
    /// as the default, so a new text without a case would repeat the drop.
    /// </summary>
    public static TheoryData<string> Unkept => ["template does not allow it", "a part was destroyed", "a component was removed", "dropped before it was given up"];

    [Theory]
    [MemberData(nameof(Unkept))]
    public void ACopyThatCannotBeKeptIsDestroyed(string why)
    {
        using var host = new HeadlessHost();
        var (template, original) = Template();
        var copy = GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity);
        host.Step();
        switch (why)
        {
            // Changed after the copy was made: the template's setting counts as it stands later,
            // not as it was at the copy's creation.
            case "template does not allow it": template.RecycleCopies = false; break;
            case "a part was destroyed": EngineObject.DestroyImmediate(copy.Transform.Find("hand")!.GameObject); break;
            case "a component was removed": EngineObject.DestroyImmediate(copy.GetComponent<Hits>()); break;
            // The drop happens while the copy is still in use, yet it also bars that copy from
            // being kept afterwards.
            default: GameObject.DropRecycledCopies(); break;
        }
        var root = copy.GameObject;

        GameObject.Recycle(root);
        host.Step(2);

        Assert.True(root.IsDestroyed);
        Assert.Equal(0, GameObject.RecycledCopies);
        Assert.NotSame(root, GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject);
    }

    [Fact]
    public void DroppingTheKeptCopiesDestroysThem()
    {
        using var host = new HeadlessHost();
        var (template, original) = Template();
        var copies = Enumerable.Range(0, 3).Select(_ => GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject).ToList();
        copies.ForEach(GameObject.Recycle);
        host.Step(2);
        Assert.Equal(3, GameObject.RecycledCopiesOf(template));

        GameObject.DropRecycledCopies();

        Assert.Equal(0, GameObject.RecycledCopies);
        Assert.All(copies, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void ATemplateThatRecyclesAcrossDropsKeepsItsCopiesThroughADrop()
    {
        using var host = new HeadlessHost();
        var (dropped, droppedShot) = Template();
        var (spared, sparedShot) = Template();
        spared.RecycleAcrossDrops = true;
        GameObject Copy(Shot original) => GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject;
        GameObject parkedDropped = Copy(droppedShot), parkedSpared = Copy(sparedShot), liveDropped = Copy(droppedShot), liveSpared = Copy(sparedShot);
        GameObject.Recycle(parkedDropped);
        GameObject.Recycle(parkedSpared);
        host.Step(2);

        GameObject.DropRecycledCopies();
        // These two were alive during the drop and are given up only afterwards. The copy of the
        // ordinary template is destroyed, the spared template's is kept.
        GameObject.Recycle(liveDropped);
        GameObject.Recycle(liveSpared);
        host.Step(2);

        Assert.True(parkedDropped.IsDestroyed && liveDropped.IsDestroyed);
        Assert.Equal(0, GameObject.RecycledCopiesOf(dropped));
        Assert.Equal(2, GameObject.RecycledCopiesOf(spared));
        // The two kept copies come back in the order in which they were parked.
        Assert.Same(parkedSpared, Copy(sparedShot));
        Assert.Same(liveSpared, Copy(sparedShot));
    }

    // Arrays and lists of values and of the copy's own objects, one of them read-only.
    private sealed class Path : Behaviour
    {
        public int[] Counts = [];
        public Transform[] Parts = [];
        public List<Vector3> Points = new();
        public List<Transform> Seen = new();
        public List<int> Marks = new();
        public readonly List<int> Fixed = new();
    }

    [Fact]
    public void AReusedCopyRefillsTheArraysAndListsMadeForItAndLeavesAnyOtherItWasGivenAlone()
    {
        using var host = new HeadlessHost();
        var (template, original) = Template();
        var path = template.AddComponent<Path>();
        Transform hand = template.Transform.Find("hand")!;
        path.Counts = [1, 2, 3];
        path.Parts = [hand, template.Transform];
        path.Points.Add(new Vector3(1f, 0f, 0f));
        path.Seen.Add(hand);
        path.Marks.Add(5);
        path.Fixed.Add(7);
        Path Take() => GameObject.InstantiateRecycled(original, Vector3.Zero, Quaternion.Identity).GameObject.GetComponent<Path>()!;
        // A copy's first reset makes its own, as a fresh copy does; the resets after it refill those.
        var copy = Take();
        GameObject.Recycle(copy.GameObject);
        host.Step(2);
        Assert.Same(copy, Take());
        // Holds the references themselves. Tuples compare arrays and lists by identity, so the
        // later check asks for the same instances, refilled, not equal new ones. Marks is left out
        // because it is pointed elsewhere below.
        var made = (copy.Counts, copy.Parts, copy.Points, copy.Seen, copy.Fixed);
        host.Step();
        // Its life changes them, and points one field at a list that is not its own.
        copy.Counts[0] = 99;
        copy.Parts[1] = hand;
        copy.Points.Add(new Vector3(9f, 9f, 9f));
        var spark = new GameObject("spark");
        spark.Transform.SetParent(copy.Transform, false);
        copy.Seen.Add(spark.Transform);
        copy.Fixed.Add(8);
        var foreign = new List<int> { 42 };
        copy.Marks = foreign;

        GameObject.Recycle(copy.GameObject);
        host.Step(2);
        var reused = Take();
        var fresh = GameObject.Instantiate(original, Vector3.Zero, Quaternion.Identity).GetComponent<Path>()!;

        Assert.Same(copy, reused);
        Assert.Equal(made, (reused.Counts, reused.Parts, reused.Points, reused.Seen, reused.Fixed));
        // Parts and Seen are compared with each copy's own transforms, so a reference left
        // pointing at the template or at the other copy fails.
        foreach (var (of, copied) in new[] { (fresh, fresh.Transform), (reused, reused.Transform) })
        {
            Assert.Equal([1, 2, 3], of.Counts);
            Assert.Equal([copied.Find("hand")!, copied], of.Parts);
            Assert.Equal([new Vector3(1f, 0f, 0f)], of.Points);
            Assert.Equal([copied.Find("hand")!], of.Seen);
            Assert.Equal([5], of.Marks);
            Assert.Equal([7], of.Fixed);
        }
        // A list handed in from outside keeps its contents: Marks gets a separate list instead of
        // having this one refilled.
        Assert.Equal([42], foreign);
        Assert.NotSame(foreign, reused.Marks);
        // The template's own are as they were.
        Assert.Equal([1, 2, 3], path.Counts);
        Assert.Equal([hand], path.Seen);
    }
}

/*
 * Pins down when components are called and what lookups see as objects are switched off,
 * destroyed, copied and searched for. Each test opens its own HeadlessHost and drives frames with
 * Step. Counter tallies its callbacks, so the tallies after a step show what ran, even once the
 * component is destroyed. Linked holds references of several kinds, to show which ones a copy
 * takes over, redirects or makes anew. Changes made between steps either act at once, as SetActive
 * does, or wait for the frame to end, as Destroy does.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Objects;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests
{
    private class Counter : Behaviour
    {
        public int Awakes;
        public int Starts;
        public int Enables;
        public int Disables;
        public int Updates;
        public int LateUpdates;
        public int FixedUpdates;
        public int Destroys;

        protected internal override void Awake() => Awakes++;

        protected internal override void Start() => Starts++;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;

        protected internal override void Update() => Updates++;

        protected internal override void LateUpdate() => LateUpdates++;

        protected internal override void FixedUpdate() => FixedUpdates++;

        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class Linked : Behaviour
    {
        public Transform? Child;
        public Counter? Sibling;
        public List<Counter> All = new();
        public int Hits;
        public Dictionary<string, int> Cache = new();
        public object? Settings;
    }

    [Fact]
    public void DisabledComponentGetsNoCallbacks()
    {
        using var host = new HeadlessHost(frameTime: 0.04f);
        var counter = new GameObject("a").AddComponent<Counter>();
        host.Step();
        counter.Enabled = false;

        host.Step(5);

        Assert.Equal((1, 1, 1), (counter.Updates, counter.LateUpdates, counter.Disables));
        // Both fixed updates belong to the first frame of 0.04 s; the five frames spent disabled
        // added none.
        Assert.Equal(2, counter.FixedUpdates);
        counter.Enabled = true;
        host.Step();
        // Enabling again calls OnEnable a second time, but Start stays at one for the component's
        // life.
        Assert.Equal((2, 2, 1), (counter.Updates, counter.Enables, counter.Starts));
    }

    [Fact]
    public void InactiveParentSilencesChildrenAndWakesThemOnActivation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // Switched off before the child joins it, so the counter is added under an inactive parent
        // and its Awake has to wait.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var counter = child.AddComponent<Counter>();

        host.Step(3);
        Assert.Equal((0, 0), (counter.Awakes, counter.Updates));
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // SetActive itself runs Awake and OnEnable before returning; Start waits for the next
        // frame.
        Assert.Equal((1, 1, 0), (counter.Awakes, counter.Enables, counter.Starts));
        host.Step();
        Assert.Equal((1, 1), (counter.Starts, counter.Updates));
    }

    [Fact]
    public void DestroyedComponentReadsAsAbsentAfterTheFrame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var counter = go.AddComponent<Counter>();
        host.Step();

        GameObject.Destroy(counter);
        // Destroy only marks the component: until the frame ends it compares as present and is
        // still found.
        Assert.True(counter != null);
        Assert.Same(counter, go.GetComponent<Counter>());
        host.Step();

        Assert.Equal((1, 1), (counter.Disables, counter.Destroys));
        Assert.Null(go.GetComponent<Counter>());
        host.Step();
        // One update came before the Destroy and one in the frame that carried it out; the last
        // step adds none. The C# object outlives the component, so its fields can still be read.
        Assert.Equal(2, counter.Updates);
        Assert.False(counter);
        Assert.True(counter == null);
    }

    [Fact]
    public void DestroyingAnObjectTakesItsChildrenAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var counter = child.AddComponent<Counter>();
        host.Step();

        bool seenDuringFrame = false;
        // Runs inside the frame, after Destroy was asked for but before it is carried out, so the
        // child must still be found by its path.
        Ferrowind.Engine.Timing.Timers.AfterLateUpdate(() => seenDuringFrame = GameObject.Find("root/child") != null);
        GameObject.Destroy(root);
        host.Step();

        Assert.True(seenDuringFrame);
        Assert.True(root == null);
        Assert.True(child == null);
        Assert.Null(GameObject.Find("child"));
        Assert.Equal(1, counter.Destroys);
    }

    [Fact]
    public void InstantiateCopiesHierarchyWakesCopyAndPointsReferencesIntoIt()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("enemy") { Tag = "Enemy", Layer = 3 };
        var hand = new GameObject("hand");
        hand.Transform.SetParent(template.Transform);
        hand.Transform.LocalPosition = new(1, 2, 3);
        var counter = template.AddComponent<Counter>();
        var linked = template.AddComponent<Linked>();
        linked.Child = hand.Transform;
        linked.Sibling = counter;
        linked.All.Add(counter);
        linked.Hits = 7;
        linked.Settings = new object();
        linked.Cache["filled by the template"] = 1;
        var parent = new GameObject("parent");
        parent.Transform.Position = new(10, 0, 0);

        // The copy takes field values as they stand at this call, so the template is filled in
        // before it. The template's counter has woken once already, so the copy's goes from 1 to
        // 2.
        var copy = GameObject.Instantiate(template, parent.Transform);

        var copiedLinked = copy.GetComponent<Linked>()!;
        // The copy takes the template's field values, then wakes once itself.
        Assert.Equal(counter.Awakes + 1, copy.GetComponent<Counter>()!.Awakes);
        Assert.Equal(("enemy", "Enemy", 3, 7), (copy.Name, copy.Tag, copy.Layer, copiedLinked.Hits));
        // References to the template's own parts must lead to the matching parts of the copy, also
        // inside lists.
        Assert.Same(copy.Transform.Find("hand"), copiedLinked.Child);
        Assert.Same(copy.GetComponent<Counter>(), copiedLinked.Sibling);
        Assert.Same(copiedLinked.Sibling, copiedLinked.All[0]);
        Assert.NotSame(linked.All, copiedLinked.All);
        // Collections a component makes for itself are its own; data it was handed is shared.
        Assert.Empty(copiedLinked.Cache);
        Assert.Same(linked.Settings, copiedLinked.Settings);
        // The hand keeps its local (1, 2, 3) under a copy placed by the parent at (10, 0, 0).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copiedLinked.Child!.Position);
        Assert.Same(parent.Scene, copy.Scene);
        // Given a component, Instantiate copies its whole object and returns the copy's matching
        // component.
        Linked second = GameObject.Instantiate(linked, new System.Numerics.Vector3(0, 0, 5), System.Numerics.Quaternion.Identity);
        Assert.NotSame(copiedLinked, second);
        Assert.Same(second.GameObject.GetComponent<Counter>(), second.Sibling);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 5), second.Transform.Position);
    }

    [Fact]
    public void FindLooksUpActiveObjectsByNameTagAndPath()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("__level__");
        var chest = new GameObject("box") { Tag = "Chest" };
        chest.Transform.SetParent(root.Transform);
        var hidden = new GameObject("hidden") { Tag = "Chest" };
        // Carries the same tag as the box, so the single match below shows that inactive objects
        // are skipped.
        hidden.SetActive(false);

        Assert.Same(root, GameObject.Find("__level__"));
        Assert.Same(chest, GameObject.Find("__level__/box"));
        Assert.Same(chest, GameObject.FindWithTag("Chest"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Chest"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Null(GameObject.Find("__level__/missing"));
    }

    [Fact]
    public void ComponentLookupsCoverChildrenInactiveChildrenAndParents()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var inactive = new GameObject("inactive");
        inactive.Transform.SetParent(root.Transform);
        inactive.SetActive(false);
        var deep = inactive.AddComponent<Counter>();

        Assert.Null(root.GetComponentInChildren<Counter>());
        Assert.Same(deep, root.GetComponentInChildren<Counter>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Counter>(includeInactive: true));
        var top = root.AddComponent<Linked>();
        Assert.Same(top, deep.GetComponentInParent<Linked>());
        // The search begins at the component's own object, so its own Transform is found before
        // the root's.
        Assert.Same(inactive.Transform, deep.GetComponentInParent<Transform>(includeInactive: true));
        Assert.Same(deep, inactive.GetOrAddComponent<Counter>());
    }
}

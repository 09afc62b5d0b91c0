/*
 * Takes the scene objects of one loop from copying through waking, enabling, starting and
 * per-frame callbacks to destruction. Activate wakes and enables a behaviour and queues its start;
 * FlushStarts runs that start and puts the behaviour into the lists that RunFixedUpdate, RunUpdate
 * and RunLateUpdate go over; Deactivate takes it out again. Changes of parent or active state
 * reach the behaviours through RefreshActivation and ApplyActivation. Destruction is put off:
 * QueueDestroy only marks and lists an object, and FlushDestroyed ends it or hands it to the
 * recycler. Callbacks can re-enter nearly all of this, so flags such as Awoken, Live and Started
 * are set before the callback they stand for and checked again after it.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Scenes;
using R3;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// The life cycle of one loop's scene objects: waking, enabling, starting, the per-frame callback lists,
/// activation through the hierarchy and destruction at the end of the frame.
/// </summary>
internal sealed class ObjectRuntime
{
    private readonly BehaviourList _update = new(CallbackMask.Update);
    private readonly BehaviourList _lateUpdate = new(CallbackMask.LateUpdate);
    private readonly BehaviourList _fixedUpdate = new(CallbackMask.FixedUpdate);
    /// <summary>
    /// An entry stays here when its behaviour is disabled again, and FlushStarts sorts it out.
    /// StartQueued keeps a behaviour from being listed twice: enabled, disabled and enabled before
    /// one flush, it still has one entry and one Start.
    /// </summary>
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<EngineObject> _pendingDestroys = new();
    private bool _flushingStarts;

    public ObjectRuntime(GameLoop loop) => Loop = loop;

    public GameLoop Loop { get; }

    public void RunFixedUpdate() => _fixedUpdate.Run();

    public void RunUpdate() => _update.Run();

    public void RunLateUpdate() => _lateUpdate.Run();

    /// <summary>
    /// Attaches and lists the component before activating it, so its Awake already finds its owner.
    /// On an inactive owner nothing runs yet; ApplyActivation wakes the component when the object
    /// becomes active.
    /// </summary>
    public Component AddComponent(GameObject owner, Component component)
    {
        if (owner.IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object {owner.Name}.");
        component.Attach(owner);
        owner.ComponentList.Add(component);
        if (component is Behaviour behaviour && owner.ActiveInHierarchy) Activate(behaviour);
        return component;
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // On an inactive object, or before Awake, the flag alone is enough, because Activate reads
        // Enabled itself when the time comes.
        if (!behaviour.Owner!.ActiveInHierarchy || !behaviour.Awoken) return;
        // Switching a component off leaves its routines running: they end with the object, not with the flag.
        if (behaviour.Enabled) Activate(behaviour);
        else Deactivate(behaviour, endRoutines: false);
    }

    public void OnPauseChanged(Behaviour behaviour)
    {
        _update.SetPause(behaviour);
        _lateUpdate.SetPause(behaviour);
        _fixedUpdate.SetPause(behaviour);
    }

    /// <summary>Runs the start of every behaviour enabled since the last flush, then lets it into the per-frame lists.</summary>
    public void FlushStarts()
    {
        // A flush called from inside a Start returns here; the outer loop picks up whatever was
        // added.
        if (_flushingStarts) return;
        _flushingStarts = true;
        try
        {
            // Count is read again on each pass, so behaviours enabled by a Start have their own
            // Start in this same flush.
            for (int i = 0; i < _pendingStarts.Count; i++)
            {
                Behaviour behaviour = _pendingStarts[i];
                // Cleared before the checks, so a behaviour skipped because it is disabled now can
                // be queued again when it is next enabled.
                behaviour.StartQueued = false;
                if (!behaviour.Live || behaviour.Started || behaviour.IsDestroyed) continue;
                behaviour.Started = true;
                Invoke(behaviour, static b => b.Start());
                // A Start that switched its own behaviour off leaves Live false, and it must not
                // enter the lists. A Start that threw was only logged, so its behaviour still
                // counts as started and goes in.
                if (behaviour.Live) AddToLists(behaviour);
            }
        }
        finally
        {
            _pendingStarts.Clear();
            _flushingStarts = false;
        }
    }

    /// <summary>
    /// Compares the wanted state with the stored one and acts only on a difference: an object with
    /// ActiveSelf true under an inactive parent works out as inactive, and if it already was, no
    /// callback runs.
    /// </summary>
    public void RefreshActivation(GameObject obj)
    {
        Transform? parent = obj.Transform.Parent;
        bool active = obj.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active != obj.ActiveInHierarchy) ApplyActivation(obj, active);
    }

    /// <summary>
    /// Runs once the transform already has its new parent. Only parentless objects stand in a
    /// scene's root list, so the object leaves that list if it had no parent and joins one if it
    /// has none now. The scene is settled before the activation, so callbacks woken by the move see
    /// the new scene.
    /// </summary>
    public void OnParentChanged(GameObject obj, Transform? oldParent)
    {
        Transform? parent = obj.Transform.Parent;
        Scene? scene = obj.Scene;
        if (oldParent is null) scene?.RemoveRoot(obj);
        if (parent is null)
        {
            // Leaving the hidden holder means joining the game proper.
            if (scene is null || ReferenceEquals(scene, Loop.Scenes.Staging)) scene = Loop.Scenes.ActiveScene;
            scene.AddRoot(obj);
            SetSceneInTree(obj, scene);
        }
        else if (!ReferenceEquals(parent.GameObject.Scene, scene))
        {
            SetSceneInTree(obj, parent.GameObject.Scene);
        }
        RefreshActivation(obj);
    }

    /// <summary>
    /// Expects an object without a parent: it moves the entry from one root list to the other and
    /// detaches nothing. Activation is left as it is.
    /// </summary>
    public void MoveToScene(GameObject root, Scene scene)
    {
        if (ReferenceEquals(root.Scene, scene)) return;
        root.Scene?.RemoveRoot(root);
        scene.AddRoot(root);
        SetSceneInTree(root, scene);
    }

    private ObjectRecycler? _recycler;

    /// <summary>The copies kept for reuse (<see cref="GameObject.Recycle"/>).</summary>
    public ObjectRecycler Recycler => _recycler ??= new ObjectRecycler(this);

    /// <summary>As <see cref="QueueDestroy"/>, but the object may be kept for its template's next copy.</summary>
    public void QueueRecycle(GameObject obj)
    {
        // An object already waiting for destruction keeps that fate; a later request to recycle
        // does not change it.
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.RecycleRequested = true;
        QueueDestroy(obj);
    }

    /// <summary>
    /// The mark shows at once, while OnDisable and OnDestroy wait for FlushDestroyed. Nothing here
    /// prevents a second entry; DestroyNow passes over an object that an earlier entry destroyed.
    /// </summary>
    public void QueueDestroy(EngineObject obj)
    {
        obj.IsDestroyPending = true;
        _pendingDestroys.Add(obj);
    }

    /// <summary>
    /// The due time is fixed now: asked at 10 s with 2 seconds, the object is queued on the first
    /// Update-phase run at or after 12 s.
    /// </summary>
    public void QueueDestroyAfter(EngineObject obj, float seconds) =>
        Loop.GetRunner(FramePhase.Update).Register(new DelayedDestroy(this, obj, Loop.Clock.TimeSinceStart + seconds));

    public void FlushDestroyed()
    {
        // Objects queued by an OnDisable or OnDestroy during this loop extend the list and are
        // destroyed in the same flush.
        for (int i = 0; i < _pendingDestroys.Count; i++) DestroyNow(_pendingDestroys[i]);
        _pendingDestroys.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        // The order of the cases matters: the recycling case must precede the plain GameObject
        // one, and Transform must precede Component, which it derives from.
        switch (obj)
        {
            case GameObject { RecycleRequested: true } go:
                // Cleared before parking, so that a later DestroyNow on the parked copy, as when
                // the recycler drops its shelf, destroys it instead of trying to park it again.
                go.RecycleRequested = false;
                if (!Recycler.TryPark(go)) DestroyObject(go);
                break;
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform transform:
                EngineLog.Error("engine", "A transform cannot be removed from its object; destroy the object instead.", transform);
                // The transform lives on, so the mark set by QueueDestroy is taken back; left
                // standing, it would also make the recycler's shape check refuse the copy.
                transform.IsDestroyPending = false;
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    // The copy tables of the last copy, kept for the next: a copy made while they are in use gets its own.
    private Dictionary<EngineObject, EngineObject>? _spareCopyMap;
    private List<(Component, Component)>? _spareCopyPairs;

    public GameObject Instantiate(GameObject original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation) =>
        Instantiate(original, parent, worldSpace, position, rotation, null, out _);

    /// <summary>Copies the object <paramref name="original"/> sits on and gives the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation) where T : Component
    {
        Instantiate(original.GameObject, parent, worldSpace, position, rotation, original, out Component? copy);
        return (T)copy!;
    }

    private GameObject Instantiate(GameObject original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation,
        Component? wanted, out Component? wantedCopy)
    {
        var map = _spareCopyMap ?? new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = _spareCopyPairs ?? new List<(Component, Component)>();
        // Emptying the fields marks the tables as in use: an Awake that instantiates something
        // while this copy is being placed finds null and makes its own. The finally block clears
        // the tables, which also lets go of the objects in them, and puts them back.
        _spareCopyMap = null;
        _spareCopyPairs = null;
        try
        {
            GameObject copy = Instantiate(original, parent, worldSpace, position, rotation, map, pairs);
            // Must be read before the finally block clears the map. Only components that CloneTree
            // copied, and transforms, have an entry, so wanted has to be a live part of the
            // original's tree.
            wantedCopy = wanted is null ? null : (Component)map[wanted];
            return copy;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            _spareCopyMap = map;
            _spareCopyPairs = pairs;
        }
    }

    private GameObject Instantiate(GameObject original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation,
        Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> copies)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot copy a destroyed object.", nameof(original));
        // Built under the staging holder and moved to its real parent last, so that callbacks set
        // off by the move find the fields copied and the pose set.
        GameObject copy = CloneTree(original, Loop.Scenes.StagingHolder, map, copies);
        copy.CopiedFrom = original;
        // Stamps the copy for TryPark: made at epoch 3, it is not kept once DropAll has raised the
        // epoch to 4, unless the template recycles across drops.
        if (original.RecycleCopies) copy.RecycleEpoch = Recycler.Epoch;
        // Waits until the whole tree is cloned, because a field may refer to an object further
        // down, which must already be in the map to be pointed at its copy.
        ObjectCloner.CopyFields(copies, map);
        Transform t = copy.Transform;
        if (position is not null)
        {
            // The pose is set as a local one under the holder and then kept as a world pose by
            // SetParent, which relies on the holder adding no offset of its own. With position
            // (5,0,0) and an unrotated, unscaled parent at (3,0,0), the local position ends as
            // (2,0,0). A missing rotation means identity, not the original's; a rotation without a
            // position is not used.
            t.SetLocalPositionAndRotation(position.Value, rotation ?? Quaternion.Identity);
            t.SetParent(parent, true);
        }
        else if (worldSpace)
        {
            t.SetLocalPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
            t.SetParent(parent, true);
        }
        else
        {
            // Keeps the local pose CloneTree copied, now relative to the new parent.
            t.SetParent(parent, false);
        }
        return copy;
    }

    /// <summary>
    /// Clones depth first and keeps components and children in the original's order, because
    /// ObjectRecycler later compares and pairs copy and template by index.
    /// </summary>
    private GameObject CloneTree(GameObject original, Transform parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> copies)
    {
        var copy = new GameObject(original.Name, Loop.Scenes.Staging, original.ComponentList.Count);
        copy.Transform.SetParent(parent, false);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.SetActiveSelfSilently(original.ActiveSelf);
        Transform from = original.Transform;
        copy.Transform.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        copy.Transform.LocalScale = from.LocalScale;
        copy.Transform.HierarchyCapacity = from.HierarchyCapacity;
        map[original] = copy;
        map[from] = copy.Transform;
        List<Component> components = original.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            // The new object already has its own transform, mapped above.
            if (component is Transform || component.IsDestroyed) continue;
            Component clone = ObjectCloner.CreateCopy(component);
            clone.Attach(copy);
            // Added straight to the list and not through AddComponent, which could wake the
            // component before its fields are copied.
            copy.ComponentList.Add(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }
        List<Transform> children = from.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed) CloneTree(children[i].GameObject, copy.Transform, map, copies);
        }
        return copy;
    }

    private void ApplyActivation(GameObject obj, bool active)
    {
        // Set before any callback, so that code run by them sees the new state.
        obj.ActiveInHierarchy = active;
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            // A callback may have switched the object back; the nested call has then applied the
            // opposite state, and going on would undo it.
            if (obj.ActiveInHierarchy != active) return;
            if (active) Activate(behaviour);
            else Deactivate(behaviour, endRoutines: true);
        }
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            // A child switched off by itself stays inactive under an active parent, and its
            // subtree is not visited.
            bool childActive = active && child.ActiveSelf;
            if (child.ActiveInHierarchy != childActive) ApplyActivation(child, childActive);
        }
    }

    /// <summary>
    /// Brings a behaviour as far as its state allows. New and enabled, it gets Awake and OnEnable
    /// and waits for Start; enabled again after its Start, it gets OnEnable and goes straight into
    /// the lists. Awake runs even when the behaviour is switched off.
    /// </summary>
    private void Activate(Behaviour behaviour)
    {
        GameObject owner = behaviour.Owner!;
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            Invoke(behaviour, static b => b.Awake());
        }
        // Checked after Awake, which may have disabled or destroyed the behaviour, deactivated its
        // object, or already enabled it through a nested call.
        if (!behaviour.Enabled || behaviour.Live || behaviour.IsDestroyed || !owner.ActiveInHierarchy) return;
        behaviour.Live = true;
        Invoke(behaviour, static b => b.OnEnable());
        if (!behaviour.Live) return;
        if (behaviour.Started)
        {
            AddToLists(behaviour);
        }
        else if (!behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _pendingStarts.Add(behaviour);
        }
    }

    /// <summary>Takes a behaviour out of the per-frame lists; its routines end too when its object goes inactive or away.</summary>
    private void Deactivate(Behaviour behaviour, bool endRoutines)
    {
        // Also for a behaviour already switched off: its routines belong to the object.
        if (endRoutines) behaviour.StopAllCoroutines();
        if (!behaviour.Live) return;
        // Live is true only after Activate set it, so each OnDisable answers an OnEnable, and
        // clearing it first keeps a nested call from sending a second one.
        behaviour.Live = false;
        _update.Remove(behaviour);
        _lateUpdate.Remove(behaviour);
        _fixedUpdate.Remove(behaviour);
        Invoke(behaviour, static b => b.OnDisable());
    }

    private void AddToLists(Behaviour behaviour)
    {
        CallbackMask mask = CallbackMasks.Of(behaviour.GetType());
        if ((mask & CallbackMask.Update) != 0) _update.Add(behaviour);
        if ((mask & CallbackMask.LateUpdate) != 0) _lateUpdate.Add(behaviour);
        if ((mask & CallbackMask.FixedUpdate) != 0) _fixedUpdate.Add(behaviour);
    }

    private void DestroyObject(GameObject root)
    {
        // The whole tree is marked first, and all of it is disabled before the first OnDestroy.
        // ObjectRecycler.TryPark goes through the same three steps, so a change here belongs there
        // too.
        MarkPending(root);
        DisableTree(root);
        NotifyDestroyTree(root);
        FinishDestroy(root);
    }

    /// <summary>The end of a destruction, once the tree was disabled and told: out of its parent or scene, and marked.</summary>
    internal void FinishDestroy(GameObject root)
    {
        // Unlinking comes before marking, because MarkDestroyedTree clears the Scene that
        // RemoveRoot is reached through.
        Transform? parent = root.Transform.Parent;
        if (parent is not null) parent.RemoveChildOnDestroy(root.Transform);
        else root.Scene?.RemoveRoot(root);
        root.Transform.ClearParentOnDestroy();
        MarkDestroyedTree(root);
    }

    internal static void MarkPending(GameObject obj)
    {
        obj.IsDestroyPending = true;
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkPending(children[i].GameObject);
    }

    internal void DisableTree(GameObject obj)
    {
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour) Deactivate(behaviour, endRoutines: true);
        }
        List<Transform> children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // An OnDisable may have removed children meanwhile, so the index is checked again
            // before use.
            if (i < children.Count) DisableTree(children[i].GameObject);
        }
    }

    internal void NotifyDestroyTree(GameObject obj)
    {
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false } behaviour) NotifyDestroy(behaviour);
        }
        List<Transform> children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count && !children[i].IsDestroyed) NotifyDestroyTree(children[i].GameObject);
        }
    }

    internal static void MarkDestroyedTree(GameObject obj)
    {
        // Runs no callbacks and leaves the child and component lists filled; only marks, activity
        // and scene change.
        List<Transform> children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) MarkDestroyedTree(children[i].GameObject);
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++) components[i].MarkDestroyed();
        obj.MarkDestroyed();
        obj.ActiveInHierarchy = false;
        obj.Scene = null;
    }

    private void DestroyComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            // Both callbacks run while the component is still in its owner's list and not yet
            // marked destroyed.
            Deactivate(behaviour, endRoutines: true);
            NotifyDestroy(behaviour);
        }
        component.Owner?.ComponentList.Remove(component);
        component.MarkDestroyed();
    }

    /// <summary>Ends a behaviour's routines and, if it ever woke, tells it once that it is going.</summary>
    private static void NotifyDestroy(Behaviour behaviour)
    {
        behaviour.StopAllCoroutines();
        // A routine's finally block may already have destroyed it.
        if (!behaviour.Awoken || behaviour.IsDestroyed) return;
        // Cleared first, so a destruction started from within OnDestroy does not call it again. A
        // behaviour whose object was never active has not woken and is told nothing.
        behaviour.Awoken = false;
        Invoke(behaviour, static b => b.OnDestroy());
    }

    private static void SetSceneInTree(GameObject obj, Scene? scene)
    {
        obj.Scene = scene;
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetSceneInTree(children[i].GameObject, scene);
    }

    /// <summary>
    /// Logs what a callback throws and carries on, so one failing behaviour cannot stop the
    /// activation, flush or destruction of the others.
    /// </summary>
    private static void Invoke(Behaviour behaviour, Action<Behaviour> callback)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, behaviour);
        }
    }

    private sealed class DelayedDestroy(ObjectRuntime runtime, EngineObject target, double due) : IFrameRunnerWorkItem
    {
        /// <summary>
        /// A recycled copy is the same object in a new life: parking raises Life, so a delay set
        /// before it ends without destroying the copy's next use.
        /// </summary>
        private readonly int _life = target.Life;

        public bool MoveNext(long frameCount)
        {
            if (target.EndedSince(_life)) return false;
            // True keeps the item in the runner for another frame; false drops it.
            if (runtime.Loop.Clock.TimeSinceStart < due) return true;
            EngineObject.Destroy(target);
            return false;
        }
    }
}

using System.Numerics;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Keeps recycled copies of templates that allow it (<see cref="GameObject.RecycleCopies"/>) for the next copy of the
/// same template. To everyone but the engine a recycled copy is destroyed: at the end of the frame it is disabled and
/// told of its destruction as any destroyed object is, what was attached to it is disposed, run-time children are
/// destroyed for good, and while parked it keeps its last state (as a destroyed object does), compares equal to null
/// and is found by no search. When the template's next copy takes it, it is reset to what a fresh copy is: names,
/// flags and placement, each component's fields copied again from the template (a component whose constructor makes
/// objects of its own that it can neither empty nor bring back itself, <see cref="Component.ResetForReuse"/>, is
/// replaced by a new copy, <see cref="ObjectCloner.ResetterOf"/>),
/// life-cycle callbacks to run again. A copy whose tree no longer has its template's shape is simply destroyed.
/// </summary>
internal sealed class ObjectRecycler
{
    private readonly ObjectRuntime _runtime;
    private readonly Dictionary<GameObject, Queue<Parked>> _shelves = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component, Component)> _pairs = new();
    private readonly CollectionNotes _notes = new();
    // Per recycled copy, the arrays and lists its last reset made (CollectionNotes); gone with the copy.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameObject, object?[]> _collections = new();
    private int _parkedCount;

    // Bumped by each drop: copies made before it are destroyed when given up, never kept (unless their template
    // recycles across drops).
    private int _epoch;

    public ObjectRecycler(ObjectRuntime runtime) => _runtime = runtime;

    /// <summary>Copies that wait, parked, for their template's next copy.</summary>
    public int ParkedCount => _parkedCount;

    public int ParkedCopiesOf(GameObject template) => _shelves.TryGetValue(template, out var shelf) ? shelf.Count : 0;

    /// <summary>
    /// A parked copy of <paramref name="template"/>, reset and brought back at a world pose under
    /// <paramref name="parent"/>, or null when none has waited its template's frames (<see cref="GameObject.RecycleWaitFrames"/>:
    /// at least into the next frame, so whoever still held it has had a frame in which it was gone).
    /// </summary>
    public GameObject? Take(GameObject template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (!_shelves.TryGetValue(template, out var shelf) || shelf.Count == 0) return null;
        if (template.IsDestroyed)
        {
            Drop(shelf);
            _shelves.Remove(template);
            return null;
        }
        while (shelf.Count > 0 && shelf.Peek().Frame + template.RecycleWaitFrames <= _runtime.Loop.Clock.FrameCount)
        {
            GameObject copy = shelf.Dequeue().Copy;
            _parkedCount--;
            SetParked(copy, false);
            // Someone who held it on may have changed it meanwhile, as one may a destroyed object.
            if (!SameShape(copy, template, isRoot: true))
            {
                _runtime.DestroyNow(copy);
                continue;
            }
            Reset(copy, template);
            copy.RecycleEpoch = _epoch;
            Transform t = copy.Transform;
            t.SetLocalPositionAndRotation(position, rotation);
            t.SetParent(parent, true);
            return copy;
        }
        return null;
    }

    /// <summary>
    /// At the end of the frame of its recycling: the copy's end, then its parking; false (nothing done) when it
    /// cannot be kept, and it is to be destroyed.
    /// </summary>
    public bool TryPark(GameObject copy)
    {
        GameObject? template = copy.CopiedFrom;
        if (template is null || template.IsDestroyed || !template.RecycleCopies || (copy.RecycleEpoch != _epoch && !template.RecycleAcrossDrops)
            || !SameShape(copy, template, isRoot: true))
            return false;
        // The end, as a destruction tells it: every behaviour disabled, then told it is destroyed.
        ObjectRuntime.MarkPending(copy);
        _runtime.DisableTree(copy);
        _runtime.NotifyDestroyTree(copy);
        if (copy.IsDestroyed || !SameShape(copy, template, isRoot: true, pendingAllowed: true))
        {
            // A callback took part of the tree away: it goes as a destroyed object.
            _runtime.FinishDestroy(copy);
            return true;
        }
        RemoveRunTimeParts(copy, template);
        EndLife(copy);
        copy.Transform.SetParent(_runtime.Loop.Scenes.StagingHolder, false);
        SetParked(copy, true);
        if (!_shelves.TryGetValue(template, out var shelf)) _shelves[template] = shelf = new Queue<Parked>();
        shelf.Enqueue(new Parked(copy, _runtime.Loop.Clock.FrameCount));
        _parkedCount++;
        return true;
    }

    /// <summary>The mark a new copy takes: a copy made before the last drop is not kept.</summary>
    public int Epoch => _epoch;

    /// <summary>
    /// Destroys every parked copy; copies made until now are destroyed, not kept, when given up. Templates that
    /// recycle across drops keep theirs.
    /// </summary>
    public void DropAll()
    {
        _epoch++;
        foreach ((GameObject template, Queue<Parked> shelf) in _shelves)
        {
            if (template.RecycleAcrossDrops && !template.IsDestroyed) continue;
            Drop(shelf);
            _shelves.Remove(template);
        }
    }

    private void Drop(Queue<Parked> shelf)
    {
        while (shelf.Count > 0)
        {
            GameObject copy = shelf.Dequeue().Copy;
            _parkedCount--;
            SetParked(copy, false);
            _runtime.DestroyNow(copy);
        }
    }

    // The copy's tree still has its template's: at least the template's components on each object, first and in
    // order, and at least the template's children, first and in order (what was added at run time comes after them);
    // nothing of the template's in it destroyed, or waiting for destruction, but the root itself.
    private static bool SameShape(GameObject copy, GameObject template, bool isRoot, bool pendingAllowed = false)
    {
        if (copy.IsDestroyed || (copy.IsDestroyPending && !isRoot && !pendingAllowed) || template.IsDestroyed) return false;
        List<Component> mine = copy.ComponentList, theirs = template.ComponentList;
        if (mine.Count < theirs.Count) return false;
        for (int i = 0; i < theirs.Count; i++)
        {
            if (mine[i].IsDestroyed || theirs[i].IsDestroyed || mine[i].GetType() != theirs[i].GetType()) return false;
            if (mine[i].IsDestroyPending && !pendingAllowed) return false;
        }
        List<Transform> children = copy.Transform.Children, templateChildren = template.Transform.Children;
        if (children.Count < templateChildren.Count) return false;
        for (int i = 0; i < templateChildren.Count; i++)
        {
            if (!SameShape(children[i].GameObject, templateChildren[i].GameObject, isRoot: false, pendingAllowed)) return false;
        }
        return true;
    }

    // What the copy gained in its life goes for good, as it would with the copy: children and components added
    // after the template's own (told of their end with the rest of the tree).
    private void RemoveRunTimeParts(GameObject copy, GameObject template)
    {
        List<Component> components = copy.ComponentList;
        for (int i = components.Count - 1; i >= template.ComponentList.Count; i--)
        {
            components[i].MarkDestroyed();
            components.RemoveAt(i);
        }
        List<Transform> children = copy.Transform.Children;
        int kept = template.Transform.ChildCount;
        for (int i = children.Count - 1; i >= kept; i--)
        {
            Transform extra = children[i];
            copy.Transform.RemoveChildOnDestroy(extra);
            extra.ClearParentOnDestroy();
            ObjectRuntime.MarkDestroyedTree(extra.GameObject);
        }
        for (int i = 0; i < kept; i++) RemoveRunTimeParts(children[i].GameObject, template.Transform.GetChild(i).GameObject);
    }

    private void Reset(GameObject copy, GameObject template)
    {
        try
        {
            Pair(copy, template);
            object?[]? previous = _collections.TryGetValue(copy, out object?[]? noted) ? noted : null;
            _notes.Begin(previous);
            ObjectCloner.CopyFields(_pairs, _map, _notes);
            object?[]? made = _notes.End();
            if (!ReferenceEquals(made, previous))
            {
                if (made is null) _collections.Remove(copy);
                else _collections.AddOrUpdate(copy, made);
            }
        }
        finally
        {
            _map.Clear();
            _pairs.Clear();
        }
    }

    // Pairs the template's objects with the copy's (the map the field copy points references through) and brings
    // each object and component back to where a fresh copy starts.
    private void Pair(GameObject copy, GameObject template)
    {
        copy.Name = template.Name;
        copy.Tag = template.Tag;
        copy.Layer = template.Layer;
        copy.SetActiveSelfSilently(template.ActiveSelf);
        Transform to = copy.Transform, from = template.Transform;
        to.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        to.LocalScale = from.LocalScale;
        to.HierarchyCapacity = from.HierarchyCapacity;
        to.HasChanged = true;
        _map[template] = copy;
        _map[from] = to;
        List<Component> mine = copy.ComponentList, theirs = template.ComponentList;
        for (int i = 0; i < theirs.Count; i++)
        {
            Component original = theirs[i];
            if (original is Transform) continue;
            Component component = mine[i];
            if (ObjectCloner.ResetterOf(component.GetType()) is { } reset && reset(component))
            {
                if (component is Behaviour behaviour)
                {
                    behaviour.Started = false;
                    behaviour.Awoken = false;
                    behaviour.ClearPauseSilently();
                    behaviour.SetEnabledSilently(((Behaviour)original).Enabled);
                }
            }
            else
            {
                // What its constructor made for it may have been changed: the copy gets a new one, as a fresh copy does.
                Component replacement = ObjectCloner.CreateCopy(original);
                replacement.Attach(copy);
                mine[i] = replacement;
                replacement.TakeOverFrom(component);
                component.MarkDestroyed();
                component = replacement;
            }
            _map[original] = component;
            _pairs.Add((original, component));
        }
        List<Transform> children = to.Children, templateChildren = from.Children;
        for (int i = 0; i < templateChildren.Count; i++) Pair(children[i].GameObject, templateChildren[i].GameObject);
    }

    // Parked: absent to everyone until brought back.
    private static void SetParked(GameObject obj, bool parked)
    {
        obj.IsParked = parked;
        obj.IsDestroyPending = false;
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].IsParked = parked;
            components[i].IsDestroyPending = false;
        }
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetParked(children[i].GameObject, parked);
    }

    // What was attached to the copy is disposed, as at a destruction, and it starts a new life: timers and delays
    // made for it before end.
    private static void EndLife(GameObject obj)
    {
        List<Transform> children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) EndLife(children[i].GameObject);
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].DisposeAttached();
            components[i].Life++;
        }
        obj.DisposeAttached();
        obj.Life++;
    }

    private readonly record struct Parked(GameObject Copy, long Frame);
}

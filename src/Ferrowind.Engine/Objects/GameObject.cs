using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// A scene object: a name, tag, layer, active flag, a transform and the components attached to it.
/// A new object starts at the top level of the active scene of the current loop.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components;
    private string _name;
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
        : this(name, GameLoop.RequireCurrent().Scenes.ActiveScene)
    {
    }

    /// <summary>Creates an object with components of the given types added in order.</summary>
    public GameObject(string name, params Type[] components)
        : this(name)
    {
        foreach (Type type in components) AddComponent(type);
    }

    /// <summary>
    /// The first interface rectangle put on this object, kept by the rectangle itself so the layout pass finds it
    /// without searching the components; a destroyed one means a search.
    /// </summary>
    internal Component? InterfaceRect;

    internal GameObject(string name, Scene scene, int componentCapacity = 4)
    {
        _components = new List<Component>(componentCapacity);
        _name = name;
        Runtime = scene.Loop.Objects;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = scene;
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0..31; colliders take their object's layer.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers go from 0 to 31.");
    }

    public Transform Transform { get; }

    /// <summary>The scene the object's hierarchy belongs to; null once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent above it active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    internal ObjectRuntime Runtime { get; }

    /// <summary>How many scenes list this object among their top-level ones, and the last that took it (while it still does).</summary>
    internal int RootLists { get; set; }

    internal Scene? RootOf { get; set; }

    /// <summary>Where this object sits in the top-level list of <see cref="RootOf"/>.</summary>
    internal int RootSlot { get; set; }

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Runtime.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Runtime.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be created.", nameof(type));
        if (type == typeof(Transform)) throw new ArgumentException("Every object already has its one transform.", nameof(type));
        return Runtime.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that type (or implementing that interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) return found;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Adds the matching components to <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) results.Add(found);
        }
    }

    /// <summary>The first matching component on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? found = GetComponent<T>();
        if (found is not null) return found;
        List<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>The first matching component on this object or above it; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            T? found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with that name in the loaded scenes; a name with '/' is a path from a top-level object.</summary>
    public static GameObject? Find(string name) => GameLoop.Current?.Scenes.FindObject(name);

    /// <summary>The first active object with that tag in the loaded scenes, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameLoop.Current?.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameLoop.Current?.Scenes.FindAllWithTag(tag) ?? [];

    /// <summary>The first enabled component of that type on an active object in the loaded scenes, or null.</summary>
    public static T? FindAnyObjectOfType<T>(bool includeInactive = false) where T : class => GameLoop.Current?.Scenes.FindComponent<T>(includeInactive);

    /// <summary>Copies an object with its children and components; the copy's components wake at once.</summary>
    public static GameObject Instantiate(GameObject original) => Instantiate(original, null, false);

    /// <summary>Copies an object under <paramref name="parent"/>, keeping the original's local placement (or its world placement when asked).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool instantiateInWorldSpace = false) =>
        GameLoop.RequireCurrent().Objects.Instantiate(original, parent, instantiateInWorldSpace, null, null);

    /// <summary>Copies an object at a world pose, under <paramref name="parent"/> when one is given.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameLoop.RequireCurrent().Objects.Instantiate(original, parent, true, position, rotation);

    /// <summary>Copies the object a component sits on (under <paramref name="parent"/>, keeping its local placement) and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool instantiateInWorldSpace = false) where T : Component =>
        InstantiateComponent(original, parent, instantiateInWorldSpace, null, null);

    /// <summary>Copies the object a component sits on at a world pose and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        InstantiateComponent(original, parent, true, position, rotation);

    private static T InstantiateComponent<T>(T original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        return GameLoop.RequireCurrent().Objects.Instantiate(original, parent, worldSpace, position, rotation);
    }

    /// <summary>
    /// Puts a top-level object below the game, where templates sleep: inactive, in no scene, found by no search and
    /// untouched by scene loads, until <see cref="Unpark"/> brings it back or it is destroyed. For recycling an object
    /// the game sees as destroyed.
    /// </summary>
    public static void Park(GameObject obj) => obj.Transform.SetParent(obj.Runtime.Loop.Scenes.StagingHolder, false);

    /// <summary>Brings a parked object back as a top-level object of the active scene, at a world pose.</summary>
    public static void Unpark(GameObject obj, Vector3 position, Quaternion rotation)
    {
        obj.Transform.SetLocalPositionAndRotation(position, rotation);
        obj.Transform.SetParent(null, true);
    }

    /// <summary>
    /// On a template: copies of it given up with <see cref="Recycle"/> may be kept and reset for its next copy made
    /// with <see cref="InstantiateRecycled"/>, instead of being destroyed.
    /// </summary>
    public bool RecycleCopies { get; set; }

    /// <summary>
    /// On a template that recycles its copies: how many frames a given-up copy stays parked before a new copy may
    /// take it (at least one: the next frame). With two or more, everyone who held the copy has at least one whole
    /// frame of seeing it destroyed, whatever the phase they look in.
    /// </summary>
    public int RecycleWaitFrames
    {
        get => _recycleWaitFrames;
        set => _recycleWaitFrames = Math.Max(1, value);
    }

    private int _recycleWaitFrames = 1;

    /// <summary>
    /// On a template that recycles its copies: whether they outlive <see cref="DropRecycledCopies"/> (copies that
    /// serve what comes after the drop too, as a level's scenery serves the next level): a drop neither destroys the
    /// ones parked nor refuses to keep the ones given up after it.
    /// </summary>
    public bool RecycleAcrossDrops { get; set; }

    /// <summary>The object this one is a copy of (on the root of a copy), or null.</summary>
    internal GameObject? CopiedFrom { get; set; }

    /// <summary>Which drop of the kept copies this copy was made after (<see cref="DropRecycledCopies"/>).</summary>
    internal int RecycleEpoch { get; set; }

    /// <summary>Given up with <see cref="Recycle"/>: at the end of the frame it is parked for reuse if it can be.</summary>
    internal bool RecycleRequested { get; set; }

    /// <summary>
    /// Destroys a copy at the end of this frame, as <see cref="EngineObject.Destroy(EngineObject?)"/> does to
    /// everyone's eyes (it is disabled and told of its destruction, what was attached to it disposed, and from then
    /// on it reads as null and no search finds it), but when its template allows it (<see cref="RecycleCopies"/>)
    /// and its tree still has the template's shape, the engine keeps it, reset to a fresh copy, for the template's
    /// next <see cref="InstantiateRecycled"/>.
    /// </summary>
    public static void Recycle(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsParked) return;
        obj.Runtime.QueueRecycle(obj);
    }

    /// <summary>
    /// A copy of <paramref name="original"/> at a world pose under <paramref name="parent"/>: a recycled one that
    /// waits for it (<see cref="Recycle"/>), else a new one (<see cref="Instantiate(GameObject, Vector3, Quaternion, Transform?)"/>).
    /// Either is the same to its user.
    /// </summary>
    public static T InstantiateRecycled<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        GameObject template = original.GameObject;
        if (template.RecycleCopies && template.Runtime.Recycler.Take(template, parent, position, rotation) is { } reused)
            return (T)reused.ComponentList[template.ComponentList.IndexOf(original)];
        return Instantiate(original, position, rotation, parent);
    }

    /// <summary>Copies of <paramref name="template"/> kept for reuse.</summary>
    public static int RecycledCopiesOf(GameObject template) => template.Runtime.Recycler.ParkedCopiesOf(template);

    /// <summary>Copies kept for reuse in the current loop, of every template.</summary>
    public static int RecycledCopies => GameLoop.RequireCurrent().Objects.Recycler.ParkedCount;

    /// <summary>
    /// Destroys every copy kept for reuse in the current loop, when what they were made for is over; copies alive now
    /// are destroyed, not kept, when they are given up later. Copies of templates that recycle across drops
    /// (<see cref="RecycleAcrossDrops"/>) are spared.
    /// </summary>
    public static void DropRecycledCopies() => GameLoop.RequireCurrent().Objects.Recycler.DropAll();

    /// <summary>Keeps an object (a top-level one) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Runtime.Loop.Scenes.MoveToPersistent(obj);

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    internal void OnParentChanged(Transform? oldParent) => Runtime.OnParentChanged(this, oldParent);

    /// <summary>Appends the matching components of this object and its descendants to <paramref name="results"/>.</summary>
    internal void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) results.Add(found);
        }
        List<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(includeInactive, results);
    }
}

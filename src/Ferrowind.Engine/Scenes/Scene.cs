using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Scenes;

/// <summary>A loaded set of top-level scene objects, made by a registered scene builder (or empty).</summary>
public sealed class Scene
{
    // Holds a null where an object left since the last read (see Roots).
    private readonly List<GameObject> _roots = new();
    private int _holes;
    private const int MinHolesToClose = 64;

    internal Scene(GameLoop loop, string name, int handle)
    {
        Loop = loop;
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per loaded scene, so two loads of one name can be told apart.</summary>
    public int Handle { get; }

    /// <summary>True from the end of loading until unloading begins.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count - _holes;

    internal GameLoop Loop { get; }

    /// <summary>The top-level objects in the order they joined, without gaps.</summary>
    internal List<GameObject> Roots
    {
        get
        {
            if (_holes > 0) Compact();
            return _roots;
        }
    }

    public GameObject[] GetRootGameObjects() => Roots.ToArray();

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(Roots);
    }

    internal int IndexOfRoot(GameObject obj) => Roots.IndexOf(obj);

    internal void AddRoot(GameObject obj)
    {
        // An object in no root list needs no search of this one (a scene holds thousands of top-level objects).
        if (ReferenceEquals(obj.RootOf, this) || (obj.RootLists > 0 && _roots.Contains(obj))) return;
        // Objects that come and go while nobody reads the list (parked effects and views coming back) would
        // otherwise grow it by a gap each: once the gaps are the larger part, they are closed here.
        if (_holes > MinHolesToClose && _holes * 2 > _roots.Count) Compact();
        obj.RootSlot = _roots.Count;
        _roots.Add(obj);
        obj.RootLists++;
        obj.RootOf = this;
    }

    internal void RemoveRoot(GameObject obj)
    {
        if (obj.RootLists == 0) return;
        int slot = obj.RootSlot;
        int index = ReferenceEquals(obj.RootOf, this) && (uint)slot < (uint)_roots.Count && ReferenceEquals(_roots[slot], obj)
            ? slot
            : _roots.LastIndexOf(obj);
        if (index < 0) return;
        // A gap in the middle waits for the next reader, so the objects that leave in one frame close it together.
        if (index == _roots.Count - 1) _roots.RemoveAt(index);
        else
        {
            _roots[index] = null!;
            _holes++;
        }
        obj.RootLists--;
        if (ReferenceEquals(obj.RootOf, this)) obj.RootOf = null;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _roots.Count; read++)
        {
            GameObject? obj = _roots[read];
            if (obj is null) continue;
            _roots[write] = obj;
            if (ReferenceEquals(obj.RootOf, this)) obj.RootSlot = write;
            write++;
        }
        _roots.RemoveRange(write, _roots.Count - write);
        _holes = 0;
    }

    public override string ToString() => $"Scene {Name}";
}

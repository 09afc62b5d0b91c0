using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Scenes;

/// <summary>A loaded set of top-level scene objects, made by a registered scene builder (or empty).</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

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

    public int RootCount => _roots.Count;

    internal GameLoop Loop { get; }

    internal List<GameObject> Roots => _roots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    internal int IndexOfRoot(GameObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(GameObject obj)
    {
        // An object in no root list needs no search of this one (a scene holds thousands of top-level objects).
        if (ReferenceEquals(obj.RootOf, this) || (obj.RootLists > 0 && _roots.Contains(obj))) return;
        _roots.Add(obj);
        obj.RootLists++;
        obj.RootOf = this;
    }

    internal void RemoveRoot(GameObject obj)
    {
        if (obj.RootLists == 0 || !_roots.Remove(obj)) return;
        obj.RootLists--;
        if (ReferenceEquals(obj.RootOf, this)) obj.RootOf = null;
    }

    public override string ToString() => $"Scene {Name}";
}

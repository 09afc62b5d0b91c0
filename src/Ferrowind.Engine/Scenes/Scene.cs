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
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    public override string ToString() => $"Scene {Name}";
}

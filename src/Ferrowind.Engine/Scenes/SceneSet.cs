using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Scenes;

/// <summary>The scenes of one loop: the loaded ones, which is active, the one kept across loads, and a hidden holder for templates.</summary>
public sealed class SceneSet
{
    public const string DefaultSceneName = "Main";
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameLoop _loop;
    private readonly List<Scene> _loaded = new();
    private Scene? _persistent;
    private int _nextHandle = 1;

    internal SceneSet(GameLoop loop)
    {
        _loop = loop;
        Staging = new Scene(loop, "__staging__", 0);
        ActiveScene = CreateScene(DefaultSceneName);
        ActiveScene.IsLoaded = true;
    }

    /// <summary>Where new objects go.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in loading order (the persistent one excluded).</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Hidden scene whose inactive holder keeps templates and copies under construction asleep.</summary>
    internal Scene Staging { get; }

    internal Transform StagingHolder
    {
        get
        {
            if (_stagingHolder is null)
            {
                _stagingHolder = new GameObject("__templates__", Staging);
                _stagingHolder.SetActive(false);
            }
            return _stagingHolder.Transform;
        }
    }

    private GameObject? _stagingHolder;

    public Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < _loaded.Count; i++)
        {
            if (_loaded[i].Name == name) return _loaded[i];
        }
        return null;
    }

    public bool IsLoaded(string name) => GetSceneByName(name) is { IsLoaded: true };

    /// <summary>Makes a loaded scene the one new objects go to; false for a scene that is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene)) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>An empty scene, loaded at once.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_loop, name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    internal void MoveToPersistent(GameObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        _persistent ??= new Scene(_loop, PersistentSceneName, _nextHandle++) { IsLoaded = true };
        _loop.Objects.MoveToScene(obj, _persistent);
    }

    public GameObject? FindObject(string name)
    {
        if (name.Contains('/'))
        {
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (Scene scene in SearchOrder())
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    if (slash < 0) return root;
                    Transform? found = root.Transform.Find(trimmed[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                }
            }
            return null;
        }
        return FindFirst(go => go.Name == name);
    }

    public GameObject? FindWithTag(string tag) => FindFirst(go => go.Tag == tag);

    public GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (Scene scene in SearchOrder())
        {
            foreach (GameObject root in scene.Roots) Collect(root, go => go.Tag == tag, results);
        }
        return results.ToArray();
    }

    public T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (Scene scene in SearchOrder())
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                T? found = scene.Roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        var buffer = new List<T>();
        foreach (Scene scene in SearchOrder())
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                scene.Roots[i].GetComponentsInChildren(includeInactive, buffer);
                results.AddRange(buffer);
            }
        }
        return results.ToArray();
    }

    internal void DestroyAll()
    {
        foreach (Scene scene in SearchOrder().ToArray()) DestroyRoots(scene);
        DestroyRoots(Staging);
        _stagingHolder = null;
    }

    internal void DestroyRoots(Scene scene)
    {
        for (int i = scene.Roots.Count - 1; i >= 0; i--)
        {
            if (i < scene.Roots.Count) _loop.Objects.DestroyNow(scene.Roots[i]);
        }
    }

    private IEnumerable<Scene> SearchOrder()
    {
        foreach (Scene scene in _loaded) yield return scene;
        if (_persistent is not null) yield return _persistent;
    }

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (Scene scene in SearchOrder())
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                GameObject? found = FindIn(scene.Roots[i], match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject obj, Func<GameObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? found = FindIn(children[i].GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect(GameObject obj, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!obj.ActiveInHierarchy) return;
        if (match(obj)) results.Add(obj);
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, match, results);
    }
}

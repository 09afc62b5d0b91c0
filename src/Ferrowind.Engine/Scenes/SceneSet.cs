/*
 * Keeps a loop's scenes and runs their life cycle: builders are registered by name, a load runs
 * the builder while its scene is active, and an unload destroys the scene's objects before
 * dropping it from the list. Immediate and frame-spread loads both end in LoadNow, which relies on
 * its callers having checked the name. Two scenes stay outside the loaded list: the persistent
 * one, which loads leave alone but searches cover, and the staging one, which searches skip.
 * Lookups by name or tag see only objects active in the hierarchy.
 */
using Ferrowind.Engine.Diagnostics;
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
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private Scene? _persistent;
    /// <summary>
    /// Starts at 1 because the staging scene takes handle 0; it only counts up, so a handle is not
    /// reused after an unload.
    /// </summary>
    private int _nextHandle = 1;

    internal SceneSet(GameLoop loop)
    {
        // Must be set before CreateScene runs below, since that passes the loop on to the new
        // scene.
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

    /// <summary>
    /// Built on first use, and again on the first read after DestroyAll has cleared the field.
    /// Being inactive, it keeps whatever is parented under it inactive in the hierarchy.
    /// </summary>
    internal Transform StagingHolder
    {
        get
        {
            if (_stagingHolder is null)
            {
                _stagingHolder = new GameObject("__templates__", Staging);
                _stagingHolder.SetActive(false);
                _stagingHolder.Transform.KeepChildrenUnordered();
            }
            return _stagingHolder.Transform;
        }
    }

    private GameObject? _stagingHolder;

    /// <summary>
    /// With two scenes of one name, the one loaded first is returned. A scene whose builder is
    /// still running is found too, so check IsLoaded where that matters.
    /// </summary>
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
        // The list check also turns away the persistent scene, which counts as loaded but is not
        // in the list.
        if (!scene.IsLoaded || !_loaded.Contains(scene)) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>An empty scene, loaded at once.</summary>
    public Scene CreateScene(string name)
    {
        // Names may repeat, as the handle tells the scenes apart. The active scene is left as it
        // was.
        var scene = new Scene(_loop, name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Registers how a scene is made: the builder creates its objects, which land in the scene being loaded.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        // A later registration replaces the earlier one, even for an asynchronous load already
        // waiting, because LoadNow looks the builder up only when it runs.
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a registered scene now, inside the current callback; the new scene is returned.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked before LoadNow, so an unknown name throws while the present scenes are still
        // intact.
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        return LoadNow(name, mode);
    }

    /// <summary>Loads a registered scene over the next frames; null (and an error in the log) for an unknown name.</summary>
    public AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(name))
        {
            EngineLog.Error("engine", $"Scene \"{name}\" cannot be loaded: no scene of that name is registered.");
            return null;
        }
        var operation = new AsyncOperation();
        _loop.GetRunner(FramePhase.Update).Register(new SceneLoad(this, name, mode, operation));
        return operation;
    }

    /// <summary>Unloads a loaded scene at the next update, destroying its objects; null when it is the only scene left or not loaded.</summary>
    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            EngineLog.Warning("engine", $"{scene} is not loaded, so it cannot be unloaded.");
            return null;
        }
        // Counted when the request is made, not when it is carried out: with two scenes loaded, a
        // request for each passes, and Unload then has to supply a fresh scene.
        if (_loaded.Count == 1)
        {
            EngineLog.Warning("engine", $"{scene} is the only loaded scene and stays loaded.");
            return null;
        }
        var operation = new AsyncOperation();
        Timing.Timers.AtPhase(FramePhase.Update, 0, () =>
        {
            // Unload comes before Finish, so Completed handlers and awaiting code find the scene
            // already gone.
            Unload(scene);
            operation.Finish();
        });
        return operation;
    }

    /// <summary>
    /// An unknown name gives null without a log entry; of several scenes with this name, the first
    /// loaded is unloaded.
    /// </summary>
    public AsyncOperation? UnloadSceneAsync(string name) =>
        GetSceneByName(name) is { } scene ? UnloadSceneAsync(scene) : null;

    internal Scene LoadNow(string name, LoadSceneMode mode)
    {
        Action<Scene> builder = _builders[name];
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because Unload removes from this list. No replacement active scene is
            // sought, since one is set just below and a fallback would only leave an extra empty
            // scene beside it.
            for (int i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i], findNewActive: false);
        }
        var scene = new Scene(_loop, name, _nextHandle++);
        // Listed before the builder runs, so searches made by the builder can find what it has
        // created; IsLoaded stays false until it ends.
        _loaded.Add(scene);
        Scene previousActive = ActiveScene;
        // New objects go to the active scene, so the switch must come before the builder call.
        ActiveScene = scene;
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            // A failing builder does not undo the load: the scene stays with whatever was made so
            // far and is still marked loaded and returned.
            EngineLog.Exception("engine", e);
        }
        finally
        {
            scene.IsLoaded = true;
            // An additive load only borrows the active role, so a SetActiveScene call made by its
            // builder is overridden here. A previous scene that was unloaded meanwhile does not
            // get the role back.
            if (mode == LoadSceneMode.Additive && previousActive.IsLoaded) ActiveScene = previousActive;
        }
        return scene;
    }

    private void Unload(Scene scene, bool findNewActive = true)
    {
        // Cleared first, so code that runs while the objects are destroyed already sees the scene
        // as unloading, though it is still listed.
        scene.IsLoaded = false;
        DestroyRoots(scene);
        _loaded.Remove(scene);
        if (findNewActive && ReferenceEquals(ActiveScene, scene))
        {
            // Objects made between an unload and the next load still need a home.
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : CreateScene(DefaultSceneName);
        }
    }

    internal void MoveToPersistent(GameObject obj)
    {
        // Detached first because a scene lists top-level objects only; a child would otherwise
        // stay under a parent in another scene.
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        _persistent ??= new Scene(_loop, PersistentSceneName, _nextHandle++) { IsLoaded = true };
        _loop.Objects.MoveToScene(obj, _persistent);
    }

    /// <summary>
    /// A name with a slash is a path from a top-level object: "/World/Door/Handle" looks for roots
    /// named "World" and then "Door/Handle" below them, while "/World" matches roots only. If the
    /// rest of the path fails under one root, the next root of that name is tried. A name without a
    /// slash matches at any depth.
    /// </summary>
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
            // Goes through the roots scene by scene, so a match in an earlier loaded scene wins
            // over one in the persistent scene.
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
        foreach (Scene scene in SearchOrder())
        {
            for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].CollectInChildren(includeInactive, results);
        }
        return results.ToArray();
    }

    internal void DestroyAll()
    {
        // Copied because destroying objects may run code that changes the loaded list, which would
        // break the lazy enumeration. The scenes themselves stay listed; only their objects go.
        foreach (Scene scene in SearchOrder().ToArray()) DestroyRoots(scene);
        DestroyRoots(Staging);
        // The holder was a root of the staging scene and has just been destroyed, so the next read
        // must build a new one.
        _stagingHolder = null;
    }

    internal void DestroyRoots(Scene scene)
    {
        for (int i = scene.Roots.Count - 1; i >= 0; i--)
        {
            // One destruction can take other roots with it: if five roots drop to two at index 4,
            // indexes 3 and 2 are skipped and the loop resumes at 1.
            if (i < scene.Roots.Count) _loop.Objects.DestroyNow(scene.Roots[i]);
        }
    }

    /// <summary>
    /// Staging is left out, so templates are not found even by searches that include inactive
    /// objects.
    /// </summary>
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
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active in the hierarchy.
        if (!obj.ActiveInHierarchy) return null;
        // Tested before the children, so a parent wins over its descendants, and a whole branch is
        // searched before the next sibling.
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

/*
 * Forwards scene calls to the SceneSet of the loop that is current at that moment, so callers need
 * no reference to it. Nothing is stored here: the same call reaches a different set once another
 * loop is current, and the rules on names, order and failure are those of SceneSet.
 */
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Scenes;

/// <summary>The current loop's scenes: register builders, load, unload, pick the active one.</summary>
public static class SceneManager
{
    private static SceneSet Scenes => GameLoop.RequireCurrent().Scenes;

    public static int SceneCount => Scenes.Loaded.Count;

    public static void Register(string name, Action<Scene> builder) => Scenes.Register(name, builder);

    public static Scene GetActiveScene() => Scenes.ActiveScene;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    /// <summary>
    /// The index follows loading order and runs from 0 to SceneCount - 1; the scene of objects kept
    /// across loads has no index.
    /// </summary>
    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    public static bool IsLoaded(string name) => Scenes.IsLoaded(name);

    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadScene(name, mode);

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadSceneAsync(name, mode);

    public static AsyncOperation? UnloadSceneAsync(string name) => Scenes.UnloadSceneAsync(name);

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => Scenes.UnloadSceneAsync(scene);

    public static Scene CreateScene(string name) => Scenes.CreateScene(name);
}

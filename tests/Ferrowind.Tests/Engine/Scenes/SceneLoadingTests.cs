/*
 * Drives scene loading and unloading by stepping a headless host and watching the returned
 * operations. A scene is registered under a name with a callback that builds its objects, and a
 * load runs over several steps before that scene is in place. The tests also follow which scene
 * owns an object when it is created, reparented or made persistent. Each test has its own host,
 * and Marker records the destruction of the object it sits on.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Tests.Engine.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        public bool Destroyed;

        protected internal override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void SingleLoadReportsProgressReplacesScenesAndKeepsPersistentObjects()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Game", _ => new GameObject("gameRoot").AddComponent<Marker>());
        var old = new GameObject("old").AddComponent<Marker>();
        var kept = new GameObject("audio");
        GameObject.DontDestroyOnLoad(kept);

        AsyncOperation op = SceneManager.LoadSceneAsync("Game")!;
        // Holding activation back lets the load prepare but not swap scenes: progress goes 0.5,
        // 0.9 and then stays at 0.9, with the operation not done.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            progress.Add(op.Progress);
        }
        Assert.Equal(new[] { 0.5f, 0.9f, 0.9f }, progress);
        Assert.False(op.IsDone);
        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        // One step after permission is enough to activate the scene, destroy the old objects and
        // raise Completed.
        host.Step();

        Assert.True(op.IsDone && completed);
        Assert.True(old.Destroyed);
        Assert.Equal("Game", SceneManager.GetActiveScene().Name);
        // The kept object survives in the persistent scene, which this count leaves out.
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.NotNull(GameObject.Find("gameRoot"));
        Assert.Same(kept, GameObject.Find("audio"));
    }

    [Fact]
    public void AdditiveLoadKeepsActiveSceneAndUnloadDestroysOnlyItsObjects()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("UI", _ => new GameObject("uiRoot").AddComponent<Marker>());
        Scene main = SceneManager.GetActiveScene();
        var mainObject = new GameObject("mainObject");

        SceneManager.LoadSceneAsync("UI", LoadSceneMode.Additive);
        // An additive load needs two steps here: preparation takes the first, and activation is
        // allowed from the start.
        host.Step(2);
        Scene ui = SceneManager.GetSceneByName("UI")!;
        var uiMarker = GameObject.Find("uiRoot")!.GetComponent<Marker>()!;

        Assert.True(SceneManager.IsLoaded("UI"));
        Assert.Same(main, SceneManager.GetActiveScene());
        Assert.Same(ui, uiMarker.GameObject.Scene);
        // New objects go into the active scene, so switching it decides where "later" is created.
        Assert.True(SceneManager.SetActiveScene(ui));
        Assert.Same(ui, new GameObject("later").Scene);

        // The UI scene is active when it is unloaded, so the active role must fall back to the
        // main scene.
        AsyncOperation unload = SceneManager.UnloadSceneAsync(ui)!;
        host.Step();

        Assert.True(unload.IsDone);
        Assert.True(uiMarker.Destroyed);
        Assert.False(SceneManager.IsLoaded("UI"));
        Assert.Same(main, SceneManager.GetActiveScene());
        Assert.True(mainObject != null);
        // Main is now the last scene left, and unloading it is refused with null instead of an
        // operation. Loading a name that was not registered gives null as well.
        Assert.Null(SceneManager.UnloadSceneAsync(main));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
    }

    [Fact]
    public void ChildrenFollowTheirRootIntoAnotherScene()
    {
        using var host = new HeadlessHost();
        Scene other = SceneManager.CreateScene("Other");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var foreign = new GameObject("foreign");
        SceneManager.SetActiveScene(other);
        var inOther = new GameObject("inOther");

        // The foreign object was created in the first scene and moves because its new parent
        // belongs to the other one.
        foreign.Transform.SetParent(inOther.Transform);
        // Making the root persistent has to carry its child along, or the two would sit in
        // different scenes.
        GameObject.DontDestroyOnLoad(root);

        Assert.Same(other, foreign.Scene);
        Assert.Same(root.Scene, child.Scene);
        Assert.Equal(SceneSet.PersistentSceneName, child.Scene!.Name);
    }
}

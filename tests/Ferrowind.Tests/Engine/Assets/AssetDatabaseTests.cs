/*
 * Exercises the host's asset database through synchronous loads (Resources), counted handles
 * (AssetLoader, AssetReference, Hold) and direct registration on host.Loop.Assets. Each test makes
 * its own HeadlessHost; most register builders, some with a counter that shows whether an asset
 * was reused or built again. The static loaders reach the assets of the live host, so the class
 * belongs to the engine collection, whose tests xUnit does not run in parallel with each other.
 * Async completion and the sweep of unused assets are checked after host.Step(), so the order of
 * load, step and assert matters.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Engine.Assets;

[Collection(EngineCollection.Name)]
public sealed class AssetDatabaseTests
{
    /// <summary>
    /// Counts Awake calls, which tells a sleeping template (0) from a live copy (1).
    /// </summary>
    private sealed class Woken : Behaviour
    {
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void TemplateSleepsUntilCopiedAndIsRebuiltAfterUnloadingUnusedAssets()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        host.Loop.Assets.RegisterTemplate("Views/Slime", go =>
        {
            builds++;
            go.AddComponent<Woken>();
            new GameObject("Head").Transform.SetParent(go.Transform, false);
        });

        GameObject template = Resources.Load<GameObject>("Views/Slime")!;
        Assert.Same(template, Resources.Load<GameObject>("Views/Slime"));
        Assert.Equal(0, template.GetComponent<Woken>()!.Awakes);
        // The template is loaded by now, yet a search by name must pass over it; only copies
        // belong to the scene.
        Assert.Null(GameObject.Find("Slime"));

        var parent = new GameObject("__object__").Transform;
        GameObject copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity, parent);
        Assert.Equal(1, copy.GetComponent<Woken>()!.Awakes);
        // The copy carries the last part of the key as its name, with no suffix added.
        Assert.Same(copy, GameObject.Find("__object__/Slime"));
        Assert.NotNull(copy.Transform.Find("Head"));

        // The local variable still refers to the template, but that does not count as use: the
        // sweep destroys it all the same.
        Resources.UnloadUnusedAssets();
        host.Step();

        // Written with == because the variable still holds a C# reference; the engine's operator
        // treats a destroyed object as null, while Assert.Null would look at the bare reference.
        Assert.True(template == null);
        Assert.True(copy != null);
        Resources.Load<GameObject>("Views/Slime");
        Assert.Equal(2, builds);
        // A key loaded as the wrong type gives null, just as an unknown key does; neither throws.
        Assert.Null(Resources.Load<TextAsset>("Views/Slime"));
        Assert.Null(Resources.Load<GameObject>("Views/Missing"));
    }

    // Types no other test copies, so their copiers are made here.
    private sealed class Gauge : Behaviour
    {
        /// <summary>
        /// The three fields need different copying: a plain value, a reference into the same
        /// hierarchy, and a list that must not be shared.
        /// </summary>
        public float Level = 0.25f;
        public Transform? Needle;
        public List<int> Marks = new();
    }

    private sealed class Dial : Component
    {
        public string Label = "";
    }

    [Fact]
    public void ALoadedTemplatesCopiersAreCompiledOffTheLoopsThreadBeforeItsFirstCopyAndCopyAsAlways()
    {
        using var host = new HeadlessHost();
        host.Loop.Assets.RegisterTemplate("Views/Gauge", go =>
        {
            var gauge = go.AddComponent<Gauge>();
            var needle = new GameObject("Needle");
            needle.Transform.SetParent(go.Transform, false);
            needle.AddComponent<Dial>().Label = "bar";
            (gauge.Level, gauge.Needle, gauge.Marks) = (0.75f, needle.Transform, [1, 2, 3]);
        });
        // Registering alone makes no copier, so the wait below can only be satisfied by what the
        // load sets off.
        Assert.False(ObjectCloner.HasCopier(typeof(Gauge)));

        GameObject template = Resources.Load<GameObject>("Views/Gauge")!;
        // Nothing has been copied and no frame has run, so the load itself must start the work. It
        // finishes on another thread, hence the polling; a timeout returns false and fails the
        // assert.
        Assert.True(SpinWait.SpinUntil(() => ObjectCloner.HasCopier(typeof(Gauge)) && ObjectCloner.HasCopier(typeof(Dial)), TimeSpan.FromSeconds(30)));

        Gauge copy = GameObject.Instantiate(template).GetComponent<Gauge>()!;
        Assert.Equal(0.75f, copy.Level);
        // The reference is redirected to the copy's own child and does not point back at the
        // template's needle.
        Assert.Same(copy.Transform.Find("Needle"), copy.Needle);
        Assert.Equal("bar", copy.Needle!.GetComponent<Dial>()!.Label);
        Assert.Equal([1, 2, 3], copy.Marks);
        Assert.NotSame(template.GetComponent<Gauge>()!.Marks, copy.Marks);
    }

    [Fact]
    public void AsyncLoadsCompleteNextFrameAndUnloadWhenLastReferenceIsReleased()
    {
        using var host = new HeadlessHost();
        host.Loop.Assets.Register("Settings/Game", () => new List<int> { 1, 2 });
        AssetHandle<List<int>> first = AssetLoader.LoadAssetAsync<List<int>>("Settings/Game");
        var reference = new AssetReference("Settings/Game");
        // A second handle on the same key, so the asset now has two holders.
        AssetHandle<List<int>> second = reference.LoadAssetAsync<List<int>>();
        AssetHandle<List<int>> missing = AssetLoader.LoadAssetAsync<List<int>>("Settings/None");
        bool completed = false;
        // Subscribed before the step, because the load finishes during the next frame.
        first.Completed += h => completed = h.Status == AssetStatus.Succeeded;
        Assert.False(first.IsDone);

        host.Step();

        Assert.True(completed);
        Assert.Same(first.Result, second.Result);
        Assert.Same(first.Result, reference.Asset);
        Assert.Equal(AssetStatus.Failed, missing.Status);
        // A missing key does not throw at the call; the failure shows in both the status and the
        // task.
        Assert.True(missing.Task.IsFaulted);
        // A reference that already holds a handle refuses another load.
        Assert.Throws<InvalidOperationException>(() => reference.LoadAssetAsync<List<int>>());
        // Two holders: this release leaves one, so the asset stays; ReleaseAsset leaves none and
        // it unloads at once, without a step.
        first.Release();
        Assert.True(host.Loop.Assets.IsLoaded("Settings/Game"));
        reference.ReleaseAsset();
        Assert.False(host.Loop.Assets.IsLoaded("Settings/Game"));
        Assert.Null(reference.Asset);
    }

    [Fact]
    public void ReleasedAssetsStayLoadedUpToTheKeptCountAndALaterLoadTakesThemAsTheyAre()
    {
        using var host = new HeadlessHost();
        var assets = host.Loop.Assets;
        var builds = new Dictionary<string, int>();
        foreach (var name in new[] { "a", "b", "c" })
            assets.Register(name, () =>
            {
                builds[name] = builds.GetValueOrDefault(name) + 1;
                return new List<string> { name };
            });
        assets.KeepReleased = 2;

        // Hold gives a finished handle straight away, unlike LoadAssetAsync, which needs a step.
        var a = assets.Hold<List<string>>("a");
        Assert.Equal(AssetStatus.Succeeded, a.Status);
        var first = a.Result;
        a.Release();
        Assert.True(assets.IsLoaded("a"));
        // The sweep of unused assets leaves the kept ones, and a load takes the kept asset without building it.
        Resources.UnloadUnusedAssets();
        host.Step();
        var again = AssetLoader.LoadAssetAsync<List<string>>("a");
        host.Step();
        Assert.Same(first, again.Result);
        Assert.Equal(1, builds["a"]);
        Assert.Equal(0, assets.KeptCount);

        // Held again, "a" is not among the kept; once let go it is the most recent, and the oldest goes first.
        assets.Hold<List<string>>("b").Release();
        again.Release();
        assets.Hold<List<string>>("c").Release();
        // With room for two, the kept assets go from b, to b and a, to b, a and c; that is one too
        // many, so b is dropped.
        Assert.Equal((false, true, true), (assets.IsLoaded("b"), assets.IsLoaded("a"), assets.IsLoaded("c")));
        // Lowering the limit evicts at once, without a sweep or a step.
        assets.KeepReleased = 0;
        Assert.Equal((0, 0), (assets.KeptCount, assets.LoadedCount));
        // The builder for "a" returns a list of strings, so asking for a list of ints gives a
        // failed handle and no exception.
        Assert.Equal(AssetStatus.Failed, assets.Hold<List<int>>("a").Status);
    }

    [Fact]
    public void DataFilesLoadFromTheContentFolderAndNeverFromOutsideIt()
    {
        string root = Path.Combine(Path.GetTempPath(), "ferrowind-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "content", "Levels"));
        File.WriteAllText(Path.Combine(root, "content", "Levels", "1-1.json"), "{\"w\":3}");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "keep out");
        try
        {
            using var host = new HeadlessHost();
            host.Loop.Assets.ContentRoot = Path.Combine(root, "content");

            Assert.Equal("{\"w\":3}", Resources.Load<TextAsset>("Levels/1-1")!.Text);
            Assert.True(AssetLoader.IsValidKey("Levels/1-1"));
            // The key climbs one folder above content, where secret.txt does exist; the next line
            // tries the same place by absolute path.
            Assert.Null(Resources.Load<TextAsset>("../secret"));
            Assert.Null(Resources.Load<TextAsset>(Path.Combine(root, "secret")));
            Assert.False(AssetLoader.IsValidKey("../secret"));
        }
        finally
        {
            // The host is scoped to the try block, so it is disposed before its content folder is
            // deleted.
            Directory.Delete(root, true);
        }
    }
}

/*
 * Exercises the extensions on engine objects against a running WorldFixture: destroying children,
 * measuring a mesh radius, cutting resource paths, adding components once, awaiting asset loads
 * and handing a level light over to the main one. A fixture is made for each test and disposed
 * after it, and stepping its host is what lets deferred work such as destruction and loading
 * finish before the asserts. The Witness component reports destruction through a static list,
 * which the constructor empties for each test.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Framework.Extensions;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the static Destroyed list and
/// the current game loop rely on.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SceneObjectExtensionsTests : IDisposable
{
    private static readonly List<string> Destroyed = new();
    private readonly WorldFixture _fixture = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so clearing here keeps names recorded by an
    /// earlier test out of the next one.
    /// </summary>
    public SceneObjectExtensionsTests() => Destroyed.Clear();

    public void Dispose() => _fixture.Dispose();

    private sealed class Witness : Behaviour
    {
        /// <summary>
        /// Records the name of the object, so the list shows the order of destruction and not just
        /// the count.
        /// </summary>
        protected internal override void OnDestroy() => Destroyed.Add(Name);
    }

    [Fact]
    public void Children_are_destroyed_last_first_and_an_absent_root_is_ignored()
    {
        var root = new GameObject("root");
        foreach (var name in new[] { "one", "two", "three" })
        {
            var child = new GameObject(name);
            child.AddComponent<Witness>();
            child.Transform.SetParent(root.Transform, false);
        }

        root.DestroyChildren();
        ((Transform?)null).DestroyChildren();
        _fixture.Host.Step();

        Assert.Equal(["three", "two", "one"], Destroyed);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    /// <summary>
    /// The radius is the distance from the object to the centre of a box holding its own position
    /// and the mesh, plus half the box diagonal. A 2-unit cube at the origin gives 0 + sqrt(3).
    /// Moved to x = 2 it reaches x = 3, so the box runs from 0 to 3: its centre is 1.5 away and its
    /// half diagonal is sqrt(1.5² + 1 + 1) = 2.0615528.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.7320508f)]
    [InlineData(2f, 1.5f + 2.0615528f)]
    public void The_mesh_radius_grows_from_the_objects_own_position(float meshX, float radius)
    {
        var target = new GameObject("target");
        var mesh = new GameObject("mesh").AddComponent<ShapeRenderer>();
        mesh.Size = new Vector3(2f, 2f, 2f);
        mesh.Transform.SetParent(target.Transform, false);
        mesh.Transform.LocalPosition = new Vector3(meshX, 0f, 0f);

        Assert.Equal(radius, target.MeshRadius(), 4);
        Assert.Equal(0f, new GameObject("empty").MeshRadius());
    }

    /// <summary>
    /// Both the Assets/Resources/ folder and the .template extension are required, and both are cut
    /// from the result; a path that lacks either one gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/Views/Hero.template", "Views/Hero")]
    [InlineData("Resources/Views/Hero.template", "")]
    [InlineData("Assets/Resources/Views/Hero.json", "")]
    [InlineData("Assets/Views/Hero.template", "")]
    public void Resource_paths_are_the_part_below_the_resources_folder(string path, string expected) =>
        Assert.Equal(expected, EngineExtensions.ResourcePath(path));

    [Fact]
    public void Get_or_create_adds_only_once()
    {
        var go = new GameObject("x");
        var first = go.GetOrCreateComponent<Witness>();
        // The second call goes through the component and not the object, and must still find the
        // instance already there.
        Assert.Same(first, first.GetOrCreateComponent<Witness>());
        Assert.Single(go.GetComponents<Witness>());
    }

    [Fact]
    public async Task Awaiting_a_finished_load_completes_at_once_and_a_pending_one_takes_one_continuation()
    {
        GameLoop.RequireCurrent().Assets.Register("answer", () => "42");
        var handle = AssetLoader.LoadAssetAsync<string>("answer");

        // The host has not been stepped since the load began, so this awaiter is still pending and
        // takes the path that registers a continuation.
        var pending = handle.ToAsyncTask().GetAwaiter();
        Assert.False(pending.IsCompleted);
        Assert.Equal("Not yet completed.", Assert.Throws<InvalidOperationException>(() => pending.GetResult()).Message);
        var continued = 0;
        pending.OnCompleted(() => continued++);
        // The awaiter holds a single continuation: a second one is refused, and the count of 1
        // below shows the first still runs.
        Assert.Equal("continuation is already registered.",
            Assert.Throws<InvalidOperationException>(() => pending.OnCompleted(() => { })).Message);

        _fixture.Host.Step();
        Assert.Equal(1, continued);
        // The awaiter itself is under test here, so its result is read directly.
#pragma warning disable xUnit1031
        Assert.Equal("42", pending.GetResult());
#pragma warning restore xUnit1031
        // A new awaiter on the finished handle is complete from the start, so the await below goes
        // on without another step.
        Assert.True(handle.ToAsyncTask().GetAwaiter().IsCompleted);
        Assert.Equal("42", await handle.ToAsyncTask());
    }

    [Fact]
    public async Task Awaiting_a_failed_load_raises_the_handles_error_pending_or_done()
    {
        // Nothing is registered under this key, so the load fails during the step; the
        // continuation must run all the same, or an awaiting method would hang.
        var handle = AssetLoader.LoadAssetAsync<string>("no/such/asset");
        var pending = handle.ToAsyncTask().GetAwaiter();
        var continued = 0;
        pending.OnCompleted(() => continued++);
        _fixture.Host.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal(1, continued);
        // The awaiter itself is under test here, so its result is read directly.
#pragma warning disable xUnit1031
        Assert.Same(handle.OperationException, Assert.Throws<InvalidOperationException>(() => pending.GetResult()));
        // Taken after the failure, this awaiter starts out faulted and raises the same exception
        // instance as the pending one.
        var done = handle.ToAsyncTask().GetAwaiter();
        Assert.Equal(AssetAwaitStatus.Faulted, done.Status);
        Assert.Same(handle.OperationException, Assert.Throws<InvalidOperationException>(() => done.GetResult()));
#pragma warning restore xUnit1031
        Assert.Same(handle.OperationException,
            await Assert.ThrowsAsync<InvalidOperationException>(async () => await handle.ToAsyncTask()));
    }

    [Fact]
    public void A_level_light_hands_itself_to_the_main_light_or_logs_when_there_is_none()
    {
        var sink = new CapturingLogSink();
        EngineLog.AddSink(sink);
        try
        {
            var main = new GameObject("main").AddComponent<Light>();
            var level = new GameObject("level light");
            // The object stays inactive while its lights are set up, so that activation finds the
            // intensity, rotation and main light already in place.
            level.SetActive(false);
            var own = level.AddComponent<Light>();
            own.Intensity = 3f;
            level.AddComponent<MainLight>().GameMainLight = main;
            level.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
            level.SetActive(true);

            // The level's own light goes dark once its intensity and rotation are copied, which
            // leaves the main light as the one shining.
            Assert.False(own.Enabled);
            Assert.Equal(3f, main.Intensity);
            Assert.Equal(level.Transform.Rotation, main.Transform.Rotation);

            var orphan = new GameObject("orphan");
            orphan.SetActive(false);
            orphan.AddComponent<Light>();
            orphan.AddComponent<MainLight>();
            orphan.SetActive(true);
            Assert.Contains(sink.Entries, e => e.Message == "GameMainLight is null! -- SceneObject is orphan");
        }
        finally
        {
            // The sink list belongs to the static EngineLog, so without this the sink would go on
            // receiving the entries of later tests.
            EngineLog.RemoveSink(sink);
        }
    }
}

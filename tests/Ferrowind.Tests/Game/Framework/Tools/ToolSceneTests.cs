/*
 * Exercises the static Tool helpers that need live engine objects: the child search, the camera
 * visibility test, the actor rotation lookup and the key labels. xUnit builds a new instance of
 * the class for each test, so the fixture's headless host starts fresh and is disposed afterwards.
 * Several helpers take no world argument and read whatever the test has set up so far, so the
 * order of setup and call matters in the tests that call a helper twice.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Framework.Tools;

[Collection(EngineCollection.Name)]
public sealed class ToolSceneTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void Child_search_goes_depth_first_down_to_the_given_depth()
    {
        var root = new GameObject("root");
        var first = Child(root, "first");
        Child(first, "cousin");
        var second = Child(root, "second");
        var target = Child(second, "target");

        // The target sits two levels below the root, so the default depth misses it while a depth
        // of 2 reaches it.
        Assert.Null(Tool.FindChildSceneObject(root, "target"));
        Assert.Same(target, Tool.FindChildSceneObject(root, "target", 2));
        Assert.Same(second, Tool.FindChildSceneObject(root, "second"));
        // Depth 3 would reach the object, so the capital letter alone makes this null: names are
        // compared with case.
        Assert.Null(Tool.FindChildSceneObject(root, "Second", 3));
    }

    [Fact]
    public void Visibility_tests_the_camera_frustum()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // An unrotated camera at the origin looks along positive Z, so z = 10 lies ahead and z =
        // -10 behind.
        Assert.True(Tool.IsVisibleFrom(new Vector3(0f, 0f, 10f), camera));
        Assert.False(Tool.IsVisibleFrom(new Vector3(0f, 0f, -10f), camera));

        var box = new GameObject("box").AddComponent<ShapeRenderer>();
        box.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.True(Tool.IsVisibleFrom(box, camera));
    }

    [Fact]
    public void Aiming_keeps_the_actors_rotation_without_mouse_aiming_or_save_data()
    {
        var actor = WorldFixture.Spawn<ActorEntity>();
        actor.Transform.Rotation = Quaternions.Euler(0f, 45f, 0f);
        Assert.Equal(actor.Transform.Rotation, Tool.GetActorCurrentRotation(actor));

        var owner = new GameObject("data");
        var holder = owner.AddComponent<VornGameData>();
        // From here save data exists but its input mode is Gamepad, so the second call tests a
        // different fallback from the first, which ran without any data.
        owner.AddComponent<GameDataManager>().Holder = holder;
        ((VornSerializableGameData)holder.Data()!).SetInputMode(InputMode.Gamepad);
        Assert.Equal(actor.Transform.Rotation, Tool.GetActorCurrentRotation(actor));
    }

    [Fact]
    public void Keys_show_their_bound_label_or_their_name()
    {
        Assert.Equal("Escape", Tool.ToText(KeyCode.Escape));
        var world = _fixture.World();
        world.CustomInputSetting = new CustomInputSetting { Abbreviations = { [KeyCode.Escape] = "Esc" } };
        Assert.Equal("Esc", Tool.ToText(KeyCode.Escape));
        // Space has no entry in the abbreviations, so it falls back to the enum name even with a
        // world present.
        Assert.Equal("Space", Tool.ToText(KeyCode.Space));
    }
}

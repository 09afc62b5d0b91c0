/*
 * Drives BoxCollider2D through pointer events and direct overlap queries. Button places a box with
 * a Recorder on the same GameObject, PointAt moves the virtual mouse and steps the host, and the
 * Recorder's call list shows which object got which mouse callback. Pointer coordinates are the
 * same units as the box positions here. Lower z lies in front.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Physics;

[Collection(EngineCollection.Name)]
public sealed class BoxCollider2DTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the backend exists when the host
    /// takes it. xUnit builds a new instance per test, giving each its own mouse state and host.
    /// </summary>
    private readonly VirtualInputBackend _backend = new();
    private readonly HeadlessHost _host;

    public BoxCollider2DTests() => _host = new HeadlessHost(backend: _backend);

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Behaviour, IMouseHandler
    {
        public readonly List<string> Calls = new();

        public void OnMouseEnter() => Calls.Add("enter");

        public void OnMouseExit() => Calls.Add("exit");

        public void OnMouseDown() => Calls.Add("down");

        public void OnMouseUpAsButton() => Calls.Add("click");
    }

    private static (BoxCollider2D Box, Recorder Log) Button(string name, Vector2 centre, Vector2 size, float z = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, z);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return (box, go.AddComponent<Recorder>());
    }

    private void PointAt(float x, float y)
    {
        // The step is what lets the frame see the move; callbacks are read only after it.
        _backend.Device.MoveMouse(new Vector2(x, y));
        _host.Step();
    }

    [Fact]
    public void Hover_press_and_release_over_the_same_button_is_a_click_and_leaving_first_is_not()
    {
        var (_, log) = Button("Ok", new Vector2(100, 100), new Vector2(40, 20));

        PointAt(10, 10);
        // Inside the box, which spans 80 to 120 by 90 to 110. Press and release then get a step
        // each, so they fall in separate frames.
        PointAt(110, 105);
        _backend.Device.Press(KeyCode.Mouse0);
        _host.Step();
        _backend.Device.Release(KeyCode.Mouse0);
        _host.Step();
        Assert.Equal(new[] { "enter", "down", "click" }, log.Calls);

        log.Calls.Clear();
        _backend.Device.Press(KeyCode.Mouse0);
        _host.Step();
        // Clearing the log leaves the hover in place, so no second "enter" comes. The button is
        // still held when the pointer leaves, and releasing outside gives no click.
        PointAt(300, 300);
        _backend.Device.Release(KeyCode.Mouse0);
        _host.Step();
        Assert.Equal(new[] { "down", "exit" }, log.Calls);
    }

    [Fact]
    public void Topmost_of_overlapping_buttons_gets_the_pointer_and_switching_it_off_hands_over()
    {
        var (back, backLog) = Button("Back", new Vector2(100, 100), new Vector2(100, 100), z: 1f);
        var (front, frontLog) = Button("Front", new Vector2(100, 100), new Vector2(20, 20));
        var (_, ignoredLog) = Button("Ignored", new Vector2(100, 100), new Vector2(10, 10), z: -1f);
        ignoredLog.GameObject.Layer = 2;

        PointAt(100, 100);
        Assert.Same(front, Physics2D.OverlapPoint(new Vector2(100, 100), ~(1 << 2)));
        // Three boxes overlap the point but the buffer holds two, so the result is capped at 2 and
        // filled from the front. Without a mask, layer 2 is included.
        var all = new BoxCollider2D[2];
        Assert.Equal(2, Physics2D.OverlapPointNonAlloc(new Vector2(100, 100), all));
        Assert.Equal("Ignored", all[0].GameObject.Name);
        Assert.Same(front, all[1]);
        Assert.Equal(new[] { "enter" }, frontLog.Calls);
        Assert.Empty(backLog.Calls);
        Assert.Empty(ignoredLog.Calls);

        front.GameObject.SetActive(false);
        _host.Step();
        // A deactivated object gets no "exit"; the box behind simply gets its "enter" on the next
        // step.
        Assert.Equal(new[] { "enter" }, frontLog.Calls);
        Assert.Equal(new[] { "enter" }, backLog.Calls);
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(100, 100), ~(1 << 2)));
    }

    [Fact]
    public void The_pointer_passes_through_the_layer_the_table_names_Ignore_Raycast()
    {
        // Naming layer 7 moves the exemption there, so layer 2 takes the pointer again. Seven lies
        // in front and would win if it were not skipped.
        var table = PhysicsLayers.Create(new PhysicsLayersData { Layers = { ["7"] = "Ignore Raycast" } });
        _host.Loop.Modules.Set(table);
        var (_, onSeven) = Button("Seven", new Vector2(100, 100), new Vector2(10, 10), z: -1f);
        onSeven.GameObject.Layer = 7;
        var (_, onTwo) = Button("Two", new Vector2(100, 100), new Vector2(20, 20));
        onTwo.GameObject.Layer = 2;

        PointAt(100, 100);

        Assert.Empty(onSeven.Calls);
        Assert.Equal(new[] { "enter" }, onTwo.Calls);
    }

    [Fact]
    public void Rectangle_turns_and_scales_with_its_transform()
    {
        var (box, _) = Button("Bar", new Vector2(0, 0), new Vector2(10, 2));
        // Offset 5 puts the 10 wide box at local X 0 to 10, and scale 2 stretches offset and size
        // alike to 0 to 20, hence 19 in, 21 and -1 out.
        box.Offset = new Vector2(5, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.True(box.OverlapPoint(new Vector2(19, 0)));
        Assert.False(box.OverlapPoint(new Vector2(21, 0)));
        Assert.False(box.OverlapPoint(new Vector2(-1, 0)));

        // The quarter turn carries X onto Y, so the box now spans X -2 to 2 and Y 0 to 20, which
        // WorldRect must report.
        box.Transform.Rotation = Quaternions.Euler(0, 0, 90);
        Assert.True(box.OverlapPoint(new Vector2(0, 19)));
        Assert.False(box.OverlapPoint(new Vector2(19, 0)));
        var (min, max) = box.WorldRect();
        Assert.Equal(-2f, min.X, 3);
        Assert.Equal(20f, max.Y, 3);
    }
}

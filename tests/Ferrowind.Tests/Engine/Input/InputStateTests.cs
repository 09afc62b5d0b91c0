/*
 * Feeds a virtual device and checks what the static input class reports frame by frame: keys,
 * mouse buttons, the touch made from the primary button, wheel, typed text and the interface hit
 * test. Changes made on the device become visible only when the host steps, so each test
 * alternates between device calls and Step. xUnit makes a new instance of the class for each test,
 * which gives each one its own backend and host.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Tests.Engine.Input;

[Collection(EngineCollection.Name)]
public sealed class InputStateTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the backend exists when the host is
    /// built on it.
    /// </summary>
    private readonly VirtualInputBackend _backend = new();
    private readonly HeadlessHost _host;

    public InputStateTests() => _host = new HeadlessHost(backend: _backend);

    private VirtualInputDevice Device => _backend.Device;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PressIsSeenOnceThenHeldThenReleased()
    {
        Device.Press(KeyCode.Q);
        _host.Step();
        Assert.True(EngineInput.GetKeyDown(KeyCode.Q));
        Assert.True(EngineInput.GetKey(KeyCode.Q));
        Assert.True(EngineInput.AnyKeyDown);

        // Nothing changes on the device here: the key is still held, but the down edge belongs to
        // the earlier frame only.
        _host.Step();
        Assert.False(EngineInput.GetKeyDown(KeyCode.Q));
        Assert.True(EngineInput.GetKey(KeyCode.Q));
        Assert.False(EngineInput.AnyKeyDown);

        Device.Release(KeyCode.Q);
        _host.Step();
        Assert.True(EngineInput.GetKeyUp(KeyCode.Q));
        Assert.False(EngineInput.GetKey(KeyCode.Q));

        _host.Step();
        Assert.False(EngineInput.GetKeyUp(KeyCode.Q));
    }

    [Fact]
    public void EveryCallbackOfAFrameSeesTheSamePress()
    {
        _host.FrameTime = 0.025f; // at least one fixed step in every frame
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        _host.Step();

        Device.Press(KeyCode.Space);
        _host.Step();
        Device.Release(KeyCode.Space);

        // The release has not been followed by a step, so the probe still holds what it saw in the
        // frame of the press.
        Assert.Equal(new[] { true, true, true }, new[] { probe.InFixedStep, probe.InUpdate, probe.InLateUpdate });
    }

    [Fact]
    public void MouseButtonsReadAsTheirKeyCodes()
    {
        Device.Press(KeyCode.Mouse3);
        _host.Step();

        Assert.True(EngineInput.GetMouseButtonDown(3));
        Assert.True(EngineInput.GetKey(KeyCode.Mouse3));
        Assert.False(EngineInput.GetMouseButton(0));
        // A button number outside the known range reads as not pressed instead of throwing.
        Assert.False(EngineInput.GetMouseButton(99));
    }

    [Fact]
    public void PrimaryButtonDrivesTouchZeroThroughItsPhases()
    {
        Device.MoveMouse(new Vector2(100f, 50f));
        _host.Step();
        Assert.Equal(0, EngineInput.TouchCount);

        var phases = new List<(TouchPhase, Vector2)>();
        // Advances one frame and then reads touch zero. GetTouch throws when there is no touch, so
        // this may only be called while the button is down or in the frame of its release.
        void Record()
        {
            _host.Step();
            var t = EngineInput.GetTouch(0);
            Assert.Equal(0, t.FingerId);
            phases.Add((t.Phase, t.Position));
        }

        Device.Press(KeyCode.Mouse0);
        Record();
        Record();
        Device.MoveMouse(new Vector2(130f, 50f));
        Record();
        Device.Release(KeyCode.Mouse0);
        Record();
        // The Ended phase lasts one frame; this further step is what removes the touch.
        _host.Step();

        // Press at (100, 50) gives Began, an idle frame Stationary, the move to x 130 Moved, and
        // the release Ended at the last position.
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(100f, 50f)),
            (TouchPhase.Stationary, new Vector2(100f, 50f)),
            (TouchPhase.Moved, new Vector2(130f, 50f)),
            (TouchPhase.Ended, new Vector2(130f, 50f)),
        }, phases);
        Assert.Equal(0, EngineInput.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
    }

    [Fact]
    public void WheelAndTypedTextLastOneFrame()
    {
        Device.Scroll(new Vector2(0f, 2f));
        Device.Type("ab");
        _host.Step();
        Assert.Equal(new Vector2(0f, 2f), EngineInput.MouseScrollDelta);
        Assert.Equal("ab", EngineInput.TypedCharacters.ToString());

        // A step without new device input clears both, so readers must take them in the frame they
        // arrive.
        _host.Step();
        Assert.Equal(Vector2.Zero, EngineInput.MouseScrollDelta);
        Assert.Equal(0, EngineInput.TypedCharacters.Length);
    }

    private sealed class KeyProbe : Behaviour
    {
        public bool InFixedStep { get; private set; }

        public bool InUpdate { get; private set; }

        public bool InLateUpdate { get; private set; }

        /// <summary>
        /// Several fixed steps may run in one frame, and this keeps a hit from any of them. The
        /// other two callbacks run once per frame and simply overwrite.
        /// </summary>
        protected internal override void FixedUpdate() => InFixedStep |= EngineInput.GetKeyDown(KeyCode.Space);

        protected internal override void Update() => InUpdate = EngineInput.GetKeyDown(KeyCode.Space);

        protected internal override void LateUpdate() => InLateUpdate = EngineInput.GetKeyDown(KeyCode.Space);
    }

    /// <summary>
    /// Claims the part of the screen left of x 100, so a pointer at x 40 is over the interface and
    /// one at x 400 is not.
    /// </summary>
    private sealed class LeftStrip : IInterfaceHitTest
    {
        public bool IsOverInterface(Vector2 screenPoint) => screenPoint.X < 100f;
    }

    [Fact]
    public void PointersOverTheInterfaceAreToldApartByPositionAndFinger()
    {
        // Without a hit test set, no pointer counts as being over the interface.
        Assert.False(EngineInput.IsPointerOverInterface());
        EngineInput.InterfaceHitTest = new LeftStrip();
        Device.MoveMouse(new Vector2(40f, 300f));
        _host.Step();
        Assert.True(EngineInput.IsPointerOverInterface());
        Assert.False(EngineInput.IsPointerOverInterface(0)); // no finger is down yet

        Device.Press(KeyCode.Mouse0);
        _host.Step();
        Assert.True(EngineInput.IsPointerOverInterface(EngineInput.GetTouch(0).FingerId));
        // Finger 3 is not down, so the answer is false even though the mouse itself lies in the
        // strip.
        Assert.False(EngineInput.IsPointerOverInterface(3));

        Device.MoveMouse(new Vector2(400f, 300f));
        _host.Step();
        // The button is still held, so finger 0 exists and the answer follows its new position.
        Assert.False(EngineInput.IsPointerOverInterface(0));
        Assert.False(EngineInput.IsPointerOverInterface());

        // Disposing the host also clears the static hit test, so it cannot leak into the next
        // test. The class's own Dispose runs afterwards, so the host has to accept a second call.
        _host.Dispose();
        Assert.Null(EngineInput.InterfaceHitTest);
    }
}

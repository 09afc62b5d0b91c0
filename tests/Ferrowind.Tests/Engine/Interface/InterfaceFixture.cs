/*
 * Drives interface tests without a window. The constructor starts a headless host on a virtual
 * input backend, sets the static screen size and only then builds the event system and canvas.
 * Input helpers change the virtual device and step the host, so queued input is seen by the frame
 * that follows. Dispose ends the host before resetting the screen.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Interface;

/// <summary>A headless host with virtual input, a 1280 × 720 screen, the event system and one canvas made for that size.</summary>
public abstract class InterfaceFixture : IDisposable
{
    private readonly VirtualInputBackend _backend = new();

    protected InterfaceFixture()
    {
        Host = new HeadlessHost(backend: _backend);
        Screen.SetSize(1280, 720);
        Events = InterfaceFactory.CreateEventSystem();
        Canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));
    }

    protected HeadlessHost Host { get; }

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    protected VirtualInputDevice Device => _backend.Device;

    public void Dispose()
    {
        Host.Dispose();
        Screen.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Moves the pointer there, then presses the left button, a frame each.</summary>
    protected void Press(Vector2 at)
    {
        // The pointer gets a frame of its own, so it already rests on the target when the button
        // goes down.
        Device.MoveMouse(at);
        Host.Step();
        Device.Press(KeyCode.Mouse0);
        Host.Step();
    }

    protected void Release()
    {
        Device.Release(KeyCode.Mouse0);
        Host.Step();
    }

    protected void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    protected void Tap(KeyCode key)
    {
        Device.Press(key);
        Host.Step();
        Device.Release(key);
        Host.Step();
    }

    /// <summary>
    /// Anchors at the parent's lower left with a central pivot: centre (100, 50) and size (40, 20)
    /// cover x 80 to 120.
    /// </summary>
    protected static void Place(InterfaceBehaviour widget, Vector2 centre, Vector2 size) =>
        widget.RectTransform.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
}

using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Reactive;
using R3;

namespace Ferrowind.Tests.Game.Run;

/// <summary>
/// A player's finger on the interface: it taps buttons by their names with the virtual device's pointer (moved over
/// the button's middle, pressed for a frame, released), so that every tap goes through the event system, lands on
/// whatever is drawn on top there and is kept by an input log like any other input. A tap the button does not
/// receive (something else covers it, or it does not take clicks) fails the test that asked for it.
/// </summary>
internal sealed class MenuPlayer : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly VirtualInputDevice _device;
    private readonly IDisposable _frames;
    private bool _tapping;
    private Button? _target;
    private int _phase;
    private int _clicks;

    public MenuPlayer(HeadlessHost host, VirtualInputDevice device)
    {
        _host = host;
        _device = device;
        // After the frame's updates: the pointer's next state is read in the coming frame's input phase.
        _frames = LoopObservables.EveryLateUpdate().Subscribe(this, static (_, self) => self.Advance());
    }

    /// <summary>A tap in progress (begun, not yet released).</summary>
    public bool Busy => _tapping;

    /// <summary>Taps the button and steps until it is released; true when the button heard the click.</summary>
    public bool TryTap(Button button)
    {
        if (Busy)
            throw new InvalidOperationException("a tap is already in progress");
        var before = _clicks;
        Begin(button);
        for (var i = 0; i < 10 && Busy; i++)
            _host.Step();
        return _clicks > before;
    }

    /// <summary>Taps the shown button of that name (the one on the top-most canvas when several are shown).</summary>
    public void Tap(string name)
    {
        var button = Shown(name) ?? throw new Xunit.Sdk.XunitException($"no button \"{name}\" is shown; shown: {string.Join(", ", ShownNames())}");
        Tap(button);
    }

    public void Tap(Button button)
    {
        // A player waits for a fade or a sliding page to settle before tapping; something that stays on top fails.
        var last = Centre(button);
        var still = 0;
        WaitFor(() =>
        {
            var now = Centre(button);
            still = now == last ? still + 1 : 0;
            last = now;
            return still >= 3 && OnTop(button) && IsOnScreen(now);
        }, 60 * 5);
        Assert.True(TryTap(button), $"the tap on \"{button.GameObject.Name}\" at {Centre(button)} did not reach it: {Over(Centre(button))} is on top there");
        // The click's own effects (a popup's opening, a page's change) settle in the next frame.
        _host.Step();
    }

    /// <summary>Starts a tap that the frames carry on by themselves (for answers given from inside a frame).</summary>
    public void Begin(Button button)
    {
        Begin(Centre(button));
        _target = button;
        button.OnClick.AddListener(Heard);
    }

    /// <summary>Starts a tap on that point of the screen (pixels from the bottom left).</summary>
    public void Begin(Vector2 at)
    {
        _tapping = true;
        _target = null;
        _phase = 0;
        _device.MoveMouse(at);
    }

    /// <summary>Taps an empty spot near the screen's left edge: what closes a popup that hides on a tap anywhere.</summary>
    public void TapAnywhere()
    {
        Begin(new Vector2(24f, Ferrowind.Engine.Rendering.Screen.Height * 0.5f));
        for (var i = 0; i < 10 && Busy; i++)
            _host.Step();
        _host.Step();
    }

    private void Heard() => _clicks++;

    private void Advance()
    {
        if (!_tapping)
            return;
        switch (_phase++)
        {
            case 0:
                // The pointer has been over the button for a frame: press.
                _device.Press(KeyCode.Mouse0);
                break;
            case 1:
                break;
            default:
                _device.Release(KeyCode.Mouse0);
                if (_phase > 3)
                {
                    _target?.OnClick.RemoveListener(Heard);
                    _target = null;
                    _tapping = false;
                }
                break;
        }
    }

    /// <summary>
    /// Closes, one after the other, the popups that close on a tap anywhere (a dish, a talent, the energy a dish
    /// brought), waiting for each to take taps; returns how many it closed. Fails on one that never closes.
    /// </summary>
    public int CloseTapAnywherePopups(int max = 8)
    {
        var closed = 0;
        // Popups compare equal to null once destroyed: the top is compared by reference.
        static bool StillTop(Popup popup) => ReferenceEquals(PopupManager.Current.Top, popup);
        while (closed < max && PopupManager.Current.Top is { } top)
        {
            Assert.True(WaitFor(() => top is { HideOnClickAnywhere: true, State: PopupState.Shown } || !StillTop(top), 60 * 5), $"{top.GetType().Name} does not close on a tap anywhere");
            if (StillTop(top))
                TapAnywhere();
            Assert.True(WaitFor(() => !StillTop(top), 60 * 2), $"{top.GetType().Name} stayed open after a tap ({top.State})");
            closed++;
        }
        return closed;
    }

    /// <summary>Steps until the condition holds (at most that many frames); whether it came to hold.</summary>
    public bool WaitFor(Func<bool> condition, int maxFrames = 600) => _host.RunUntil(condition, maxFrames);

    /// <summary>The shown, interactable button of that name, the top-most where several are.</summary>
    public Button? Shown(string name) =>
        ShownButtons().Where(b => b.GameObject.Name == name).OrderByDescending(Depth).FirstOrDefault();

    public IEnumerable<string> ShownNames() => ShownButtons().Select(b => b.GameObject.Name).Distinct();

    /// <summary>Buttons active in their scene, taking clicks and laid out on the screen.</summary>
    public IEnumerable<Button> ShownButtons() =>
        _host.Loop.Scenes.FindComponents<Button>(false)
            .Where(b => b.GameObject.ActiveInHierarchy && b.Enabled && b.IsInteractable() && b.RectTransform.ScreenRect.Width > 0f);

    /// <summary>The popup of that type at the top of the popup stack, shown, or null.</summary>
    public static T? TopPopup<T>() where T : Popup =>
        Ferrowind.Engine.Loop.GameLoop.Current?.Modules.Find<PopupManager>()?.Top is T { State: PopupState.Shown } popup ? popup : null;

    /// <summary>Whether the pointer over the button's middle would meet the button (or a part of it) first.</summary>
    public static bool OnTop(Button button)
    {
        for (var t = EventSystem.Current?.RaycastTop(Centre(button))?.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, button.GameObject))
                return true;
        return false;
    }

    /// <summary>What the pointer meets at that point, with its parents, for a tap that went elsewhere.</summary>
    private static string Over(Vector2 at)
    {
        var hit = EventSystem.Current?.RaycastTop(at);
        var names = new List<string>();
        for (var t = hit?.Transform; t is not null && names.Count < 4; t = t.Parent)
            names.Add(t.GameObject.Name);
        return names.Count == 0 ? "nothing" : string.Join(" < ", names);
    }

    private static bool IsOnScreen(Vector2 at) =>
        at.X >= 0f && at.Y >= 0f && at.X < Ferrowind.Engine.Rendering.Screen.Width && at.Y < Ferrowind.Engine.Rendering.Screen.Height;

    private static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;

    private static int Depth(Button button) => button.RectTransform.Canvas?.RootCanvas.SortingOrder ?? 0;

    public void Dispose() => _frames.Dispose();
}

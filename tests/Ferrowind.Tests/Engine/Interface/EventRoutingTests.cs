using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using R3;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Tests.Engine.Interface;

[Collection(EngineCollection.Name)]
public sealed class EventRoutingTests : IDisposable
{
    private readonly VirtualInputBackend _backend = new();
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;
    private readonly EventSystem _system;

    public EventRoutingTests()
    {
        _host = new HeadlessHost(backend: _backend);
        Screen.SetSize(1280, 720);
        _system = InterfaceFactory.CreateEventSystem();
        _canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));
    }

    public void Dispose()
    {
        _host.Dispose();
        Screen.Reset();
    }

    private VirtualInputDevice Device => _backend.Device;

    private Button MakeButton(string name, Vector2 centre, Vector2? size = null, Transform? parent = null)
    {
        Button button = InterfaceFactory.CreateButton(parent ?? _canvas.Transform, name, name);
        button.RectTransform.Place(Vector2.Zero, centre, size ?? new Vector2(200f, 60f), new Vector2(0.5f, 0.5f));
        return button;
    }

    private void Click(Vector2 at)
    {
        Device.MoveMouse(at);
        _host.Step();
        Device.Press(KeyCode.Mouse0);
        _host.Step();
        Device.Release(KeyCode.Mouse0);
        _host.Step();
    }

    private void Tap(KeyCode key)
    {
        Device.Press(key);
        _host.Step();
        Device.Release(key);
        _host.Step();
    }

    [Fact]
    public void OnlyTheTopmostTargetIsClickedAndListenersRunBesideOrInsteadOfOthers()
    {
        Button below = MakeButton("Below", new Vector2(300f, 300f));
        Button above = MakeButton("Above", new Vector2(350f, 300f));
        var log = new List<string>();
        below.OnClick.AddListener(() => log.Add("below"));
        above.OnClick.AddListener(() => log.Add("above"));
        above.OnClick.AddListener(() => log.Add("above too"));
        _host.Step();

        Click(new Vector2(330f, 300f));
        Assert.Equal(["above", "above too"], log);

        Click(new Vector2(220f, 300f));
        Assert.Equal(["above", "above too", "below"], log);

        // Replacing: remove all, then add.
        above.OnClick.RemoveAllListeners();
        above.OnClick.AddListener(() => log.Add("replaced"));
        Click(new Vector2(330f, 300f));
        Assert.Equal("replaced", log[^1]);
        Assert.Equal(4, log.Count);

        // Released away from where it was pressed: no click.
        Device.MoveMouse(new Vector2(330f, 300f));
        _host.Step();
        Device.Press(KeyCode.Mouse0);
        _host.Step();
        Device.MoveMouse(new Vector2(900f, 600f));
        Device.Release(KeyCode.Mouse0);
        _host.Step();
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void ACanvasGroupLetsPointersThroughOrLocksItsWidgets()
    {
        Button back = MakeButton("Back", new Vector2(300f, 300f));
        Image cover = InterfaceFactory.CreatePanel(_canvas.Transform, "Cover");
        cover.RectTransform.Place(Vector2.Zero, new Vector2(300f, 300f), new Vector2(400f, 400f), new Vector2(0.5f, 0.5f));
        int clicks = 0;
        back.OnClick.AddListener(() => clicks++);
        _host.Step();

        Click(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);
        Assert.True(EngineInput.IsPointerOverInterface());

        var group = cover.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        _host.Step();
        Click(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);

        // A group over the button itself that says not interactable: pressed, but no click, and shown disabled.
        var lockGroup = back.GameObject.AddComponent<CanvasGroup>();
        lockGroup.Interactable = false;
        _host.Step();
        Click(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, back.CurrentState);

        // Groups fade what they hold.
        lockGroup.Alpha = 0.5f;
        _host.Step();
        Assert.Contains(InterfaceRuntime.Current.DrawList.Items.ToArray(), i => i.Kind == InterfaceDrawKind.Quad && MathF.Abs(i.Color.A - 0.5f * back.Colors.DisabledColor.A) < 0.01f);
    }

    [Fact]
    public void PointerOverTheInterfaceIsKeptFromGameplay()
    {
        MakeButton("Button", new Vector2(300f, 300f));
        Label label = InterfaceFactory.CreateLabel(_canvas.Transform, "Caption", "not a target");
        label.RectTransform.Place(Vector2.Zero, new Vector2(700f, 300f), new Vector2(200f, 60f), new Vector2(0.5f, 0.5f));
        _host.Step();

        Device.MoveMouse(new Vector2(300f, 300f));
        _host.Step();
        Assert.True(EngineInput.IsPointerOverInterface());
        Assert.True(_system.IsPointerOverGameObject());
        Device.MoveMouse(new Vector2(700f, 300f));
        _host.Step();
        Assert.False(EngineInput.IsPointerOverInterface());

        // A hidden canvas takes nothing.
        Device.MoveMouse(new Vector2(300f, 300f));
        _canvas.Enabled = false;
        _host.Step();
        Assert.False(EngineInput.IsPointerOverInterface());
    }

    private sealed class DragItem : InterfaceBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();

        // While dragged the item lets pointers through, so the slot under it is found.
        public void OnBeginDrag(PointerEventData data)
        {
            Log.Add("begin");
            GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        }

        public void OnDrag(PointerEventData data)
        {
            Log.Add("drag");
            RectTransform.Position = new Vector3(data.Position, 0f);
        }

        public void OnEndDrag(PointerEventData data)
        {
            Log.Add("end");
            GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        }
    }

    private sealed class DropSlot : InterfaceBehaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();

        public void OnDrop(PointerEventData data) => Log.Add("drop " + data.PointerDrag?.Name);

        public void OnPointerEnter(PointerEventData data) => Log.Add("enter");

        public void OnPointerExit(PointerEventData data) => Log.Add("exit");
    }

    [Fact]
    public void DragAndDropReachesTheDraggedObjectAndTheSlotBelowThePointer()
    {
        Image slotImage = InterfaceFactory.CreatePanel(_canvas.Transform, "Slot");
        slotImage.RectTransform.Place(Vector2.Zero, new Vector2(800f, 300f), new Vector2(120f, 120f), new Vector2(0.5f, 0.5f));
        var slot = slotImage.GameObject.AddComponent<DropSlot>();
        Image itemImage = InterfaceFactory.CreateImage(_canvas.Transform, "Sword", Color.Red);
        itemImage.RectTransform.Place(Vector2.Zero, new Vector2(200f, 300f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
        var item = itemImage.GameObject.AddComponent<DragItem>();
        var trigger = itemImage.GameObject.AddComponent<PointerEventTrigger>();
        int streamed = 0;
        trigger.OnBeginDragAsObservable().Subscribe(_ => streamed++);
        _host.Step();

        Device.MoveMouse(new Vector2(200f, 300f));
        _host.Step();
        Device.Press(KeyCode.Mouse0);
        _host.Step();
        Device.MoveMouse(new Vector2(205f, 300f)); // under the threshold: no drag yet
        _host.Step();
        Assert.Empty(item.Log);
        for (float x = 300f; x <= 800f; x += 100f)
        {
            Device.MoveMouse(new Vector2(x, 300f));
            _host.Step();
        }
        Device.Release(KeyCode.Mouse0);
        _host.Step();

        Assert.Equal("begin", item.Log[0]);
        Assert.Equal("end", item.Log[^1]);
        Assert.True(item.Log.Count(e => e == "drag") >= 5);
        Assert.Equal(1, streamed);
        Assert.Contains("drop Sword", slot.Log);
    }

    [Fact]
    public void KeysAndTheGamepadMoveTheSelectionAndSubmitIt()
    {
        Button first = MakeButton("First", new Vector2(640f, 500f));
        Button second = MakeButton("Second", new Vector2(640f, 400f));
        Button third = MakeButton("Third", new Vector2(640f, 300f));
        Button right = MakeButton("Right", new Vector2(1000f, 300f));
        var trigger = second.GameObject.AddComponent<PointerEventTrigger>();
        var seen = new List<string>();
        trigger.OnSelectAsObservable().Subscribe(_ => seen.Add("select"));
        trigger.OnDeselectAsObservable().Subscribe(_ => seen.Add("deselect"));
        int submitted = 0;
        third.OnClick.AddListener(() => submitted++);
        _system.FirstSelectedGameObject = first.GameObject;
        _host.Step();

        // With nothing selected, the first move selects the first control.
        Tap(KeyCode.DownArrow);
        Assert.Same(first.GameObject, _system.CurrentSelectedGameObject);
        Tap(KeyCode.DownArrow);
        Assert.Same(second.GameObject, _system.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, second.CurrentState);

        // The d-pad (down is button 14) and the stick move it too.
        Tap(KeyCode.JoystickButton14);
        Assert.Same(third.GameObject, _system.CurrentSelectedGameObject);
        Assert.Equal(["select", "deselect"], seen);

        Device.SetAxis(0, GamepadAxis.LeftX, 1f);
        _host.Step();
        Device.SetAxis(0, GamepadAxis.LeftX, 0f);
        _host.Step();
        Assert.Same(right.GameObject, _system.CurrentSelectedGameObject);
        Tap(KeyCode.LeftArrow);
        Assert.Same(third.GameObject, _system.CurrentSelectedGameObject);

        Tap(KeyCode.JoystickButton0);
        Tap(KeyCode.Return);
        Assert.Equal(2, submitted);

        // Held, the move repeats after a delay.
        Device.Press(KeyCode.UpArrow);
        _host.Step();
        Assert.Same(second.GameObject, _system.CurrentSelectedGameObject);
        _host.Step(20);
        Assert.Same(second.GameObject, _system.CurrentSelectedGameObject);
        _host.Step(20);
        Assert.Same(first.GameObject, _system.CurrentSelectedGameObject);
        Device.Release(KeyCode.UpArrow);

        // A press on nothing clears the selection.
        Click(new Vector2(100f, 100f));
        Assert.Null(_system.CurrentSelectedGameObject);
    }

    [Fact]
    public void SwitchingTheInputModuleOffStopsRoutingAndTheKeyEventIsReported()
    {
        Button button = MakeButton("Button", new Vector2(300f, 300f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step();
        var module = _system.GameObject.GetComponent<StandaloneInputModule>()!;
        module.Enabled = false;
        Assert.Null(_system.CurrentInputModule);
        Click(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);

        // A second module that takes no mouse: keys still work, pointers do not.
        var keysOnly = _system.GameObject.AddComponent<StandaloneInputModule>();
        keysOnly.AllowMouse = false;
        Click(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);
        button.Select();
        Tap(KeyCode.Return);
        Assert.Equal(1, clicks);

        keysOnly.Enabled = false;
        module.Enabled = true;
        Click(new Vector2(300f, 300f));
        Assert.Equal(2, clicks);

        KeyCode seen = KeyCode.None;
        Device.Press(KeyCode.F);
        _host.Step();
        seen = _system.CurrentKeyCode;
        Assert.Equal(KeyCode.F, seen);
        _host.Step();
        Assert.Equal(KeyCode.None, _system.CurrentKeyCode);
    }

    [Fact]
    public void PointerStreamsAndEnterExitReachTriggers()
    {
        Image panel = InterfaceFactory.CreatePanel(_canvas.Transform, "Panel");
        panel.RectTransform.Place(Vector2.Zero, new Vector2(300f, 300f), new Vector2(200f, 200f), new Vector2(0.5f, 0.5f));
        var trigger = panel.GameObject.AddComponent<PointerEventTrigger>();
        var seen = new List<PointerEventKind>();
        foreach (PointerEventKind kind in new[] { PointerEventKind.Enter, PointerEventKind.Exit, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click })
            trigger.AsObservable(kind).Subscribe(_ => seen.Add(kind));
        _host.Step();

        Click(new Vector2(300f, 300f));
        Device.MoveMouse(new Vector2(900f, 600f));
        _host.Step();
        Assert.Equal([PointerEventKind.Enter, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click, PointerEventKind.Exit], seen);
    }
}

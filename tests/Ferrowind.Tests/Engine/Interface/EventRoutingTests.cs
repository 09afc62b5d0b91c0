/*
 * Drives the interface through the virtual mouse, keyboard and gamepad, and checks which widget
 * receives each event. Every test places widgets at known pixel positions, steps once so they are
 * laid out, then moves and presses the device and steps again to have the input routed. The
 * canvas, host, device and event system come from the fixture base class, as do the Click and Tap
 * helpers. Listeners and handlers write to logs or counters, which show both who was reached and
 * who was not.
 */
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
public sealed class EventRoutingTests : InterfaceFixture
{
    /// <summary>
    /// With a zero anchor and a centred pivot, the given centre is measured from the canvas corner
    /// and matches the coordinates the tests click at. The default size reaches 100 pixels to
    /// either side and 30 up and down.
    /// </summary>
    private Button MakeButton(string name, Vector2 centre, Vector2? size = null, Transform? parent = null)
    {
        Button button = InterfaceFactory.CreateButton(parent ?? Canvas.Transform, name, name);
        button.RectTransform.Place(Vector2.Zero, centre, size ?? new Vector2(200f, 60f), new Vector2(0.5f, 0.5f));
        return button;
    }

    [Fact]
    public void OnlyTheTopmostTargetIsClickedAndListenersRunBesideOrInsteadOfOthers()
    {
        Button below = MakeButton("Below", new Vector2(300f, 300f));
        // The buttons span x 200 to 400 and 250 to 450, so x 330 lies in both and x 220 only in
        // the first. The one created later is on top.
        Button above = MakeButton("Above", new Vector2(350f, 300f));
        var log = new List<string>();
        below.OnClick.AddListener(() => log.Add("below"));
        above.OnClick.AddListener(() => log.Add("above"));
        above.OnClick.AddListener(() => log.Add("above too"));
        Host.Step();

        // The covered button gets nothing, and the listeners of the upper one run in the order
        // they were added.
        Click(new Vector2(330f, 300f));
        Assert.Equal(["above", "above too"], log);

        Click(new Vector2(220f, 300f));
        Assert.Equal(["above", "above too", "below"], log);

        // Replacing: remove all, then add.
        above.OnClick.RemoveAllListeners();
        above.OnClick.AddListener(() => log.Add("replaced"));
        Click(new Vector2(330f, 300f));
        Assert.Equal("replaced", log[^1]);
        // Three earlier lines plus one: both old listeners are gone, not just the last.
        Assert.Equal(4, log.Count);

        // Released away from where it was pressed: no click.
        Device.MoveMouse(new Vector2(330f, 300f));
        Host.Step();
        Device.Press(KeyCode.Mouse0);
        Host.Step();
        Device.MoveMouse(new Vector2(900f, 600f));
        // The move and the release arrive in the same frame, so the release has to be judged at
        // the new position.
        Device.Release(KeyCode.Mouse0);
        Host.Step();
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void ACanvasGroupLetsPointersThroughOrLocksItsWidgets()
    {
        Button back = MakeButton("Back", new Vector2(300f, 300f));
        // Created after the button and reaching from 100 to 500 on both axes, the panel covers it
        // completely.
        Image cover = InterfaceFactory.CreatePanel(Canvas.Transform, "Cover");
        cover.RectTransform.Place(Vector2.Zero, new Vector2(300f, 300f), new Vector2(400f, 400f), new Vector2(0.5f, 0.5f));
        int clicks = 0;
        back.OnClick.AddListener(() => clicks++);
        Host.Step();

        Click(new Vector2(300f, 300f));
        // The panel has no click handler of its own, yet it still stops the pointer and counts as
        // interface.
        Assert.Equal(0, clicks);
        Assert.True(EngineInput.IsPointerOverInterface());

        var group = cover.GameObject.AddComponent<CanvasGroup>();
        // The panel stays visible; it is only skipped when looking for what lies under the
        // pointer, so the click gets to the button.
        group.BlocksRaycasts = false;
        Host.Step();
        Click(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);

        // A group over the button itself that says not interactable: pressed, but no click, and shown disabled.
        var lockGroup = back.GameObject.AddComponent<CanvasGroup>();
        lockGroup.Interactable = false;
        Host.Step();
        Click(new Vector2(300f, 300f));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, back.CurrentState);

        // Groups fade what they hold.
        lockGroup.Alpha = 0.5f;
        Host.Step();
        // The group's alpha multiplies the colour the button shows. The button is locked, so that
        // is its disabled colour: a disabled alpha of 0.8, say, would be drawn at 0.4.
        Assert.Contains(InterfaceRuntime.Current.DrawList.Items.ToArray(), i => i.Kind == InterfaceDrawKind.Quad && MathF.Abs(i.Color.A - 0.5f * back.Colors.DisabledColor.A) < 0.01f);
    }

    [Fact]
    public void PointerOverTheInterfaceIsKeptFromGameplay()
    {
        MakeButton("Button", new Vector2(300f, 300f));
        // A label made this way is not a pointer target, so the pointer at x 700 does not count as
        // over the interface although text is drawn there.
        Label label = InterfaceFactory.CreateLabel(Canvas.Transform, "Caption", "not a target");
        label.RectTransform.Place(Vector2.Zero, new Vector2(700f, 300f), new Vector2(200f, 60f), new Vector2(0.5f, 0.5f));
        Host.Step();

        Device.MoveMouse(new Vector2(300f, 300f));
        Host.Step();
        Assert.True(EngineInput.IsPointerOverInterface());
        Assert.True(Events.IsPointerOverGameObject());
        Device.MoveMouse(new Vector2(700f, 300f));
        Host.Step();
        Assert.False(EngineInput.IsPointerOverInterface());

        // A hidden canvas takes nothing.
        Device.MoveMouse(new Vector2(300f, 300f));
        Canvas.Enabled = false;
        // The pointer has been put back over the button, so only the disabled canvas can explain
        // the negative answer.
        Host.Step();
        Assert.False(EngineInput.IsPointerOverInterface());
    }

    private sealed class DragItem : InterfaceBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();

        // While dragged the item lets pointers through, so the slot under it is found.
        public void OnBeginDrag(PointerEventData data)
        {
            Log.Add("begin");
            // A repeated drag finds the group added by the first one instead of adding another.
            GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        }

        public void OnDrag(PointerEventData data)
        {
            Log.Add("drag");
            // Follows the pointer directly, which leaves the item above the slot at the moment of
            // the drop.
            RectTransform.Position = new Vector3(data.Position, 0f);
        }

        public void OnEndDrag(PointerEventData data)
        {
            Log.Add("end");
            // Relies on OnBeginDrag having run first, since that is where the group is added.
            GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        }
    }

    private sealed class DropSlot : InterfaceBehaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Names the dragged object, so the log shows that the slot was told what was dropped and
        /// not only that something was.
        /// </summary>
        public void OnDrop(PointerEventData data) => Log.Add("drop " + data.PointerDrag?.Name);

        public void OnPointerEnter(PointerEventData data) => Log.Add("enter");

        public void OnPointerExit(PointerEventData data) => Log.Add("exit");
    }

    [Fact]
    public void DragAndDropReachesTheDraggedObjectAndTheSlotBelowThePointer()
    {
        Image slotImage = InterfaceFactory.CreatePanel(Canvas.Transform, "Slot");
        slotImage.RectTransform.Place(Vector2.Zero, new Vector2(800f, 300f), new Vector2(120f, 120f), new Vector2(0.5f, 0.5f));
        var slot = slotImage.GameObject.AddComponent<DropSlot>();
        Image itemImage = InterfaceFactory.CreateImage(Canvas.Transform, "Sword", Color.Red);
        itemImage.RectTransform.Place(Vector2.Zero, new Vector2(200f, 300f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
        var item = itemImage.GameObject.AddComponent<DragItem>();
        // Sits on the same object as the handler, to show that one drag reaches both the interface
        // methods and the streams.
        var trigger = itemImage.GameObject.AddComponent<PointerEventTrigger>();
        int streamed = 0;
        trigger.OnBeginDragAsObservable().Subscribe(_ => streamed++);
        Host.Step();

        Device.MoveMouse(new Vector2(200f, 300f));
        Host.Step();
        Device.Press(KeyCode.Mouse0);
        Host.Step();
        Device.MoveMouse(new Vector2(205f, 300f)); // under the threshold: no drag yet
        Host.Step();
        Assert.Empty(item.Log);
        // Six moves, from x 300 to x 800, the last one ending at the slot's centre.
        for (float x = 300f; x <= 800f; x += 100f)
        {
            Device.MoveMouse(new Vector2(x, 300f));
            Host.Step();
        }
        Device.Release(KeyCode.Mouse0);
        Host.Step();

        Assert.Equal("begin", item.Log[0]);
        Assert.Equal("end", item.Log[^1]);
        // Six moves are made but five drags suffice, so the test does not depend on whether the
        // move that begins the drag also reports one.
        Assert.True(item.Log.Count(e => e == "drag") >= 5);
        Assert.Equal(1, streamed);
        // The slot also logs enter and exit lines, so the drop is searched for instead of compared
        // with the whole list.
        Assert.Contains("drop Sword", slot.Log);
    }

    [Fact]
    public void KeysAndTheGamepadMoveTheSelectionAndSubmitIt()
    {
        // Three buttons form a column at x 640, and the fourth stands beside the lowest one, so
        // each direction has one clear neighbour.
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
        Events.FirstSelectedGameObject = first.GameObject;
        Host.Step();

        // With nothing selected, the first move selects the first control.
        Tap(KeyCode.DownArrow);
        Assert.Same(first.GameObject, Events.CurrentSelectedGameObject);
        Tap(KeyCode.DownArrow);
        Assert.Same(second.GameObject, Events.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, second.CurrentState);

        // The d-pad (down is button 14) and the stick move it too.
        Tap(KeyCode.JoystickButton14);
        Assert.Same(third.GameObject, Events.CurrentSelectedGameObject);
        // The trigger sits on the second button, which has by now been entered once and left once.
        Assert.Equal(["select", "deselect"], seen);

        Device.SetAxis(0, GamepadAxis.LeftX, 1f);
        Host.Step();
        // Letting the stick return to zero after one frame makes it count as a single move and
        // leaves it neutral for what follows.
        Device.SetAxis(0, GamepadAxis.LeftX, 0f);
        Host.Step();
        Assert.Same(right.GameObject, Events.CurrentSelectedGameObject);
        Tap(KeyCode.LeftArrow);
        Assert.Same(third.GameObject, Events.CurrentSelectedGameObject);

        Tap(KeyCode.JoystickButton0);
        Tap(KeyCode.Return);
        // The gamepad's button 0 and the Return key each submit the selected button, which runs
        // its click listeners.
        Assert.Equal(2, submitted);

        // Held, the move repeats after a delay.
        Device.Press(KeyCode.UpArrow);
        Host.Step();
        Assert.Same(second.GameObject, Events.CurrentSelectedGameObject);
        // The first step moves at once from the third button to the second. After 20 more frames
        // nothing has repeated; somewhere in the next 20 the repeat comes and reaches the first.
        Host.Step(20);
        Assert.Same(second.GameObject, Events.CurrentSelectedGameObject);
        Host.Step(20);
        Assert.Same(first.GameObject, Events.CurrentSelectedGameObject);
        Device.Release(KeyCode.UpArrow);

        // A press on nothing clears the selection.
        Click(new Vector2(100f, 100f));
        Assert.Null(Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void SwitchingTheInputModuleOffStopsRoutingAndTheKeyEventIsReported()
    {
        Button button = MakeButton("Button", new Vector2(300f, 300f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        var module = Events.GameObject.GetComponent<StandaloneInputModule>()!;
        module.Enabled = false;
        // The module gives up its place as soon as it is disabled, without waiting for a frame.
        Assert.Null(Events.CurrentInputModule);
        Click(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);

        // A second module that takes no mouse: keys still work, pointers do not.
        var keysOnly = Events.GameObject.AddComponent<StandaloneInputModule>();
        keysOnly.AllowMouse = false;
        Click(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);
        // Selected from code, because with the mouse refused a click cannot do it; Return then
        // submits the selection and counts as the first click.
        button.Select();
        Tap(KeyCode.Return);
        Assert.Equal(1, clicks);

        // The two modules swap places, so only the one that takes the mouse is enabled for the
        // last click.
        keysOnly.Enabled = false;
        module.Enabled = true;
        Click(new Vector2(300f, 300f));
        Assert.Equal(2, clicks);

        KeyCode seen = KeyCode.None;
        Device.Press(KeyCode.F);
        Host.Step();
        seen = Events.CurrentKeyCode;
        Assert.Equal(KeyCode.F, seen);
        // The key is still held, but the code is reported only in the frame it went down.
        Host.Step();
        Assert.Equal(KeyCode.None, Events.CurrentKeyCode);
    }

    [Fact]
    public void PointerStreamsAndEnterExitReachTriggers()
    {
        Image panel = InterfaceFactory.CreatePanel(Canvas.Transform, "Panel");
        panel.RectTransform.Place(Vector2.Zero, new Vector2(300f, 300f), new Vector2(200f, 200f), new Vector2(0.5f, 0.5f));
        var trigger = panel.GameObject.AddComponent<PointerEventTrigger>();
        var seen = new List<PointerEventKind>();
        foreach (PointerEventKind kind in new[] { PointerEventKind.Enter, PointerEventKind.Exit, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click })
            trigger.AsObservable(kind).Subscribe(_ => seen.Add(kind));
        Host.Step();

        Click(new Vector2(300f, 300f));
        Device.MoveMouse(new Vector2(900f, 600f));
        Host.Step();
        // Entering comes before the press, and the click follows the release. Exit appears only
        // once the pointer has moved off the panel, which ended at x 400.
        Assert.Equal([PointerEventKind.Enter, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click, PointerEventKind.Exit], seen);
    }
}

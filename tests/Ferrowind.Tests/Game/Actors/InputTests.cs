/*
 * Tests the way from raw input to game messages in two stages, one class for each. InputTests
 * feeds a virtual device through the pointer device, joystick and input manager, and reads the
 * move directions and mode changes that come out. InputDispatchTests starts one stage later: it
 * posts request messages and checks what the dispatcher turns them into, given what it remembers
 * from earlier messages. Both rely on the shared MessageCenter, whose queue the tests run by hand
 * through FrameUpdate, so an assertion must follow a Step or Deliver.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>A screen canvas with the joystick at the lower left, the pointer device and the input manager in the mobile mode.</summary>
[Collection(EngineCollection.Name)]
public sealed class InputTests : IDisposable
{
    private readonly VirtualInputBackend _backend = new();
    private readonly HeadlessHost _host;
    private readonly EngineMouseTouchDevice _device;
    private readonly JoystickR _joystick;
    private readonly InputManager _manager;
    /// <summary>
    /// One settings object is shared by the pointer device, the joystick and the character input,
    /// so they all work from the same values.
    /// </summary>
    private readonly InputSetting _setting = new();
    private readonly List<Message> _messages = new();

    public InputTests()
    {
        // The screen as the canvas is made for: an earlier scene may have asked for another size.
        Screen.Reset();
        _host = new HeadlessHost(backend: _backend);
        _device = new EngineMouseTouchDevice(_setting);
        var canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));
        var place = InterfaceFactory.CreateRect(canvas.Transform, "Joystick");
        place.Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(320f, 320f), Vector2.Zero);
        _joystick = JoystickR.Build(place);
        _joystick.Inject(_device, _setting);
        // A button in the upper right takes the pointer.
        var button = InterfaceFactory.CreateButton(canvas.Transform, "Button", "OK");
        // Its place is 100 in from the upper right corner, that is (1180, 620) on a 1280 by 720
        // screen, where the interface test puts its pointer.
        button.GameObject.GetRectTransform()!.Place(Vector2.One, new Vector2(-100f, -100f), new Vector2(120f, 60f));

        var managers = new GameObject("Managers");
        _manager = managers.AddComponent<InputManager>();
        var input = managers.AddComponent<CharacterInput>();
        input._joystick = _joystick;
        input._setting = _setting;
        // The input is attached before a mode is chosen, so the strategy is set up with the
        // joystick and settings in place.
        _manager._input = input;
        _manager.ChangeInputStrategy(InputMode.Mobile);
        foreach (var type in new[] { LogicMessageType.UpdateMoveDir, LogicMessageType.ChangeInputStrategy })
            MessageCenter.Instance.Register(type, _messages.Add);
        Step(2);
        // Drops whatever the setup posted, the change to mobile mode included, so a test sees only
        // its own messages.
        _messages.Clear();
    }

    public void Dispose()
    {
        _device.Dispose();
        _host.Dispose();
    }

    private VirtualInputDevice Pad => _backend.Device;

    /// <summary>
    /// The queue is run after each engine frame, so messages posted during that frame are in
    /// _messages when this returns.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            MessageCenter.Instance.FrameUpdate();
        }
    }

    /// <summary>
    /// Covers everything since the list was last cleared, oldest first, so the last element is the
    /// newest direction.
    /// </summary>
    private List<Vector3> Directions() => _messages.Where(m => m.Type == LogicMessageType.UpdateMoveDir).Select(m => m.DataAs<TriggerDirMoveData>()!.MoveDir).ToList();

    [Fact]
    public void ADragGivesDirectionsOfTheKnobsDeflectionAndTheReleaseSendsExactlyOneZero()
    {
        var anchor = new Vector2(400f, 300f);
        Pad.MoveMouse(anchor);
        Pad.Press(KeyCode.Mouse0);
        Step();
        var radius = _joystick.MoveRadius;
        Assert.InRange(radius, 50f, 150f);
        Assert.True(_joystick.IsDragging);
        Assert.True(_joystick._joystickRoot!.GameObject.ActiveSelf);
        Assert.Equal(anchor.X, _joystick._joystickRoot.Position.X, 2);

        // Half a radius to the right gives a deflection of 0.5 on x; screen y becomes z in the
        // posted direction.
        Pad.MoveMouse(anchor + new Vector2(radius * 0.5f, 0f));
        Step();
        Assert.Equal(0.5f, Directions()[^1].X, 3);
        Assert.Equal(0f, Directions()[^1].Z, 3);

        // Twice the radius: the base follows by one radius, the knob sits on the rim, the stick is at full length.
        Pad.MoveMouse(anchor + new Vector2(0f, radius * 2f));
        Step();
        var full = Directions()[^1];
        Assert.Equal(1f, full.Length(), 3);
        Assert.True(full.Z > 0.9f);
        // The base ends about one radius above the anchor, so half a radius is a bound it clears
        // with room to spare.
        Assert.True(_joystick._joystickRoot.Position.Y > anchor.Y + radius * 0.5f);
        Step(3);
        // The lower bound shows that no zero is sent during the drag, not even for the first
        // frame, when the knob sat on its centre.
        Assert.All(Directions(), d => Assert.InRange(d.Length(), 0.01f, 1.0001f));
        // One frame at half, one at full and three held make five. The count also marks where the
        // messages of the release begin.
        var moving = Directions().Count;
        Assert.True(moving >= 5, "the stick is posted every frame it is off centre");

        Pad.Release(KeyCode.Mouse0);
        Step(5);
        var after = Directions().Skip(moving).ToList();
        // Five frames pass after the release, yet the stop is sent once and not repeated.
        Assert.Equal(new[] { Vector3.Zero }, after);
        Assert.False(_joystick._joystickRoot.GameObject.ActiveSelf);
        Assert.False(_joystick.IsDragging);
    }

    [Fact]
    public void KeysAndAGamepadStickGiveTheSameDirectionsAndTheJoystickWinsWhileDragged()
    {
        Pad.Press(KeyCode.W);
        Pad.Press(KeyCode.D);
        Step();
        // Two keys together are brought to length 1, or 0.7071 on each axis, which is what the
        // stick is set to below; unscaled they would give 1.414.
        var keys = Directions()[^1];
        Pad.Release(KeyCode.W);
        Pad.Release(KeyCode.D);
        Step();
        Assert.Equal(Vector3.Zero, Directions()[^1]);

        Pad.SetAxis(0, GamepadAxis.LeftX, 0.70710677f);
        Pad.SetAxis(0, GamepadAxis.LeftY, 0.70710677f);
        Step();
        var stick = Directions()[^1];
        Assert.True(Vector3.Distance(keys, stick) < 1e-4f, $"keys {keys}, stick {stick}");
        Assert.Equal(1f, keys.Length(), 4);

        // Within the dead zone the stick is centred.
        Pad.SetAxis(0, GamepadAxis.LeftX, 0.05f);
        Pad.SetAxis(0, GamepadAxis.LeftY, 0f);
        Step();
        Assert.Equal(Vector3.Zero, Directions()[^1]);

        // The left arrow stays down during the drag, so if keys were mixed in, x would be clearly
        // below zero.
        Pad.Press(KeyCode.LeftArrow);
        Pad.MoveMouse(new Vector2(400f, 300f));
        Pad.Press(KeyCode.Mouse0);
        Step();
        Pad.MoveMouse(new Vector2(400f, 300f + _joystick.MoveRadius));
        Step();
        var dragged = Directions()[^1];
        Assert.True(dragged.Z > 0.99f && MathF.Abs(dragged.X) < 1e-3f, $"{dragged}");
    }

    [Fact]
    public void ATouchOverAnInterfaceElementDoesNotMoveTheJoystick()
    {
        var over = new Vector2(1280f - 100f, 720f - 100f);
        Pad.MoveMouse(over);
        // The pointer rests over the button for a frame before the press, so the hover is already
        // known when the button goes down.
        Step();
        Assert.True(Input.IsPointerOverInterface());
        Pad.Press(KeyCode.Mouse0);
        Step();
        // A move of 40 after the press would deflect the stick if the joystick had taken the
        // touch.
        Pad.MoveMouse(over + new Vector2(-40f, 0f));
        Step(2);
        Assert.False(_joystick.IsDragging);
        Assert.DoesNotContain(Directions(), d => d != Vector3.Zero);
    }

    [Fact]
    public void AHeldStillPointerGivesDownAndHoldOnceAndNothingMoreUntilItMoves()
    {
        var events = new List<MouseEvent>();
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(_device.MouseEvent, events.Add);
        // Removes anything delivered at the moment of subscribing, so the later phases can be
        // checked by position.
        events.Clear();
        Pad.MoveMouse(new Vector2(500f, 200f));
        Step();
        events.Clear();
        Pad.Press(KeyCode.Mouse0);
        // Four frames with the button down and the pointer still give two events, not four.
        Step(4);
        Assert.Equal(new[] { MousePhase.Down, MousePhase.Hold }, events.Select(e => e.Phase));
        Assert.False(InputUtility.IsOnUI());
        Pad.MoveMouse(new Vector2(510f, 200f));
        Step();
        Assert.Equal(MousePhase.Hold, events[^1].Phase);
        Pad.Release(KeyCode.Mouse0);
        Step(2);
        // Down, Hold and the Hold from the move are the first three, so skipping them leaves only
        // what the release caused.
        Assert.Equal(new[] { MousePhase.Up, MousePhase.None }, events.Skip(3).Select(e => e.Phase));
    }

    [Fact]
    public void TheGamepadModeHoldsNoStrategyAndAnswersNothingAndALoadEndsInTheMobileMode()
    {
        _manager.ChangeInputStrategy(InputMode.Gamepad);
        Step();
        // With no strategy the manager still has to answer its queries: keys read as up, the
        // mapping is null and no direction is given.
        Assert.Null(_manager.CurrentStrategy);
        Assert.Equal(InputMode.Gamepad, _manager.CurrentInputMode);
        Assert.Contains(_messages, m => m.Type == LogicMessageType.ChangeInputStrategy);
        Assert.False(_manager.GetKey(KeyAction.Use) || _manager.GetKeyDown(KeyAction.Use));
        Assert.False(_manager.GetMappingKey(KeyAction.Use, out var keys));
        Assert.Null(keys);
        Assert.False(_manager.GetInputDirectionData(KeyAction.Skill_1, out _));

        _manager.ChangeInputStrategy(InputMode.Empty);
        Assert.False(_manager.GetKey(KeyAction.Back));

        // Loading disables the manager, and the end of loading enables it again in mobile mode,
        // although the mode before was Empty.
        MessageCenter.Instance.PostMessage(LogicMessageType.StartLoadingGameLevel);
        Step();
        Assert.False(_manager.Enabled);
        MessageCenter.Instance.PostMessage(LogicMessageType.FinishLoadingGameLevel);
        Step();
        Assert.True(_manager.Enabled);
        Assert.IsType<MobileInputStrategy>(_manager.CurrentStrategy);
        Assert.True(_manager.GetInputDirectionData(KeyAction.Skill_1, out var first));
        Assert.True(_manager.GetInputDirectionData(KeyAction.Skill_2, out var second));
        // Both skills get the same object, so a change made through one is seen through the other.
        Assert.Same(first, second);
        Assert.Equal(MoveDirectionDataType.Direction, first.DataType);
    }

    /// <summary>
    /// In these rows only Classic and Gamepad survive as saved; the others, the bare number 9
    /// included, become Default.
    /// </summary>
    [Theory]
    [InlineData(InputMode.Empty, InputMode.Default)]
    [InlineData(InputMode.Mobile, InputMode.Default)]
    [InlineData(InputMode.LobbyHeroSelection, InputMode.Default)]
    [InlineData((InputMode)9, InputMode.Default)]
    [InlineData(InputMode.Classic, InputMode.Classic)]
    [InlineData(InputMode.Gamepad, InputMode.Gamepad)]
    public void TheModeInARunIsAKeyboardOrGamepadMode(InputMode saved, InputMode inGame) =>
        Assert.Equal(inGame, InputManager.GetInputModeInGame(saved));

    [Fact]
    public void HoldingTheMoveButtonWalksToThePointThenAlongThePointerAfterSixTenthsOfASecond()
    {
        _manager.ChangeInputStrategy(InputMode.Default);
        var moves = new List<Message>();
        MessageCenter.Instance.Register(LogicMessageType.TriggerMove, moves.Add);
        MessageCenter.Instance.Register(LogicMessageType.TriggerDirMove, moves.Add);
        Pad.MoveMouse(new Vector2(600f, 400f));
        Pad.Press(KeyCode.Mouse1);
        Step(30);
        // After thirty frames of holding there is still just the one move to the point, so it is
        // not repeated while the button is down.
        Assert.Equal(new[] { LogicMessageType.TriggerMove }, moves.Select(m => m.Type));
        Step(10);
        // From the end of the delay onwards a direction is sent again and again, each with a
        // picking ray instead of a fixed vector.
        Assert.True(moves.Count(m => m.Type == LogicMessageType.TriggerDirMove) >= 5);
        Assert.All(moves.Skip(1), m => Assert.True(m.DataAs<TriggerDirMoveData>()!.UsePickingRay));
        Pad.Release(KeyCode.Mouse1);
        Step();
        moves.Clear();
        Pad.Press(KeyCode.Mouse1);
        Step();
        // A new press begins with a move to the point again, so the time held does not carry over
        // from the last press.
        Assert.Equal(new[] { LogicMessageType.TriggerMove }, moves.Select(m => m.Type));
    }
}

/// <summary>
/// Tests the dispatcher without devices: requests go in as messages, and the translated messages
/// are collected in _out.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InputDispatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Message> _out = new();
    private readonly InputMessageDispatcher _dispatcher;
    private readonly Panel _panel;
    private readonly Hero _hero;

    /// <summary>
    /// A minimal closable panel: Hide only flips Open, so a test can read afterwards whether the
    /// dispatcher closed it.
    /// </summary>
    private sealed class Panel : Behaviour, IQuickEscape
    {
        public bool Open = true;
        public bool IsActive => Open;
        public void Hide() => Open = false;
    }

    public InputDispatchTests()
    {
        var directors = new GameObject("Directors").AddComponent<HeroDirector>();
        _hero = new GameObject("Hero").AddComponent<Hero>();
        directors.Register(_hero);
        _panel = new GameObject("Panel").AddComponent<Panel>();
        var go = new GameObject("Dispatcher");
        _dispatcher = go.AddComponent<InputMessageDispatcher>();
        // The panel list is set before Init, so the dispatcher knows its panels before any message
        // arrives.
        _dispatcher._controlUis = [_panel.GameObject];
        _dispatcher.Init(MessageCenter.Instance);
        // Only the dispatcher's output types are collected, so the requests posted by a test do
        // not appear among the results.
        foreach (var type in new[] { LogicMessageType.QuickUpgradeSkill, LogicMessageType.TriggerSkill, LogicMessageType.Hold_Use_Combination, LogicMessageType.TriggerOpenGpe })
            MessageCenter.Instance.Register(type, _out.Add);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clears the results of the call before, but not the dispatcher's own memory: a hold or a
    /// picked up skill item stays in force for the next call.
    /// </summary>
    private List<LogicMessageType> Deliver(params (LogicMessageType Type, object? Data)[] messages)
    {
        _out.Clear();
        foreach (var (type, data) in messages)
            MessageCenter.Instance.PostMessage(type, data);
        MessageCenter.Instance.FrameUpdate();
        // The first update hands over the requests; the second delivers what the dispatcher posts
        // in answer to them.
        MessageCenter.Instance.FrameUpdate();
        return _out.Select(m => m.Type).ToList();
    }

    [Fact]
    public void ASkillRequestBecomesAQuickUpgradeOnlyWhileHoldingAfterASkillItem()
    {
        var skill = new TriggerSkillData { SkillType = SkillType.Skill_B };
        // Neither a hold nor a skill item has been seen yet, so the request passes through as a
        // plain trigger.
        Assert.Equal([LogicMessageType.TriggerSkill], Deliver((LogicMessageType.TryTriggerSkill, skill)));
        Assert.Equal([LogicMessageType.QuickUpgradeSkill], Deliver(
            (LogicMessageType.HoldMovement, new HeroHoldMovement { HoldMovement = true }), (LogicMessageType.PickUpSkillItem, null), (LogicMessageType.TryTriggerSkill, skill)));
        Assert.Equal(SkillType.Skill_B, _out[0].DataAs<QuickUpgradeSkillData>()!.SkillType);
        // The hold is still on, but the upgrade has used up the skill item, so the same request
        // triggers the skill again.
        Assert.Equal([LogicMessageType.TriggerSkill], Deliver((LogicMessageType.SkillUpgrade, null), (LogicMessageType.TryTriggerSkill, skill)));
        Assert.Same(skill, _out[0].Data);
        // Still holding from the second call, so a use request becomes the combination.
        Assert.Equal([LogicMessageType.Hold_Use_Combination], Deliver((LogicMessageType.TryToUse, null)));
        // A new HeroHoldMovement has HoldMovement false, which ends the hold before the use
        // request is handled.
        Assert.Equal([LogicMessageType.TriggerOpenGpe], Deliver((LogicMessageType.HoldMovement, new HeroHoldMovement()), (LogicMessageType.TryToUse, null)));
        // A skill request without data names no skill and is dropped.
        Assert.Empty(Deliver((LogicMessageType.TryTriggerSkill, null)));
    }

    [Fact]
    public void EscapeClosesPanelsOnlyWhileTheMainHeroLivesAndTheQuickAttackKeyAlways()
    {
        // The hero has been given no hit points yet, so it counts as dead here.
        Deliver((LogicMessageType.PrintEsc, null));
        Assert.True(_panel.Open, "a hero at 0 hit points closes nothing with Escape");
        Deliver((LogicMessageType.PrintSkill_1, null));
        Assert.False(_panel.Open);

        _panel.Open = true;
        // The default is set before Reset, which brings the hero to life with it.
        _hero.Attribute.Health.DefaultHp = 10;
        _hero.Attribute.Health.Reset();
        Deliver((LogicMessageType.PrintEsc, null));
        Assert.False(_panel.Open);
    }

    [Fact]
    public void TheDispatchersHandlersGoWithIt()
    {
        // Shows that the dispatcher was registered, without which the zeros below would prove
        // nothing.
        Assert.Equal(1, MessageCenter.Instance.HandlerCount(LogicMessageType.PrintEsc));
        Ferrowind.Engine.Objects.EngineObject.Destroy(_dispatcher.GameObject);
        _host.Step();
        Assert.Equal(0, MessageCenter.Instance.HandlerCount(LogicMessageType.PrintEsc));
        Assert.Equal(0, MessageCenter.Instance.HandlerCount(LogicMessageType.TryTriggerSkill));
    }

    [Fact]
    public void ATouchableIsALabelThatShowsItsTextAsAPlainLabelDoes()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("Texts", new Vector2(1280f, 720f));
        var plain = InterfaceFactory.CreateLabel(canvas.Transform, "plain", "Tap to move", 30f);
        var rect = InterfaceFactory.CreateRect(canvas.Transform, "touchable");
        var touchable = rect.GameObject.AddComponent<Touchable>();
        touchable.Text = "Tap to move";
        touchable.FontSize = 30f;
        // A frame passes before the sizes are read, so both labels have been through the same
        // engine step.
        _host.Step();

        // Looking for a Label finds the touchable itself, so code that asks for labels works with
        // it unchanged.
        Assert.Same(touchable, rect.GameObject.GetComponent<Label>());
        // Two labels that both measured zero would also be equal, so the plain one must have a
        // width first.
        Assert.True(plain.PreferredWidth > 0f);
        Assert.Equal(plain.PreferredSize, touchable.PreferredSize);
    }
}

/*
 * Exercises key rebinding from a click on a key box, through a key press on a virtual input
 * device, to the result in the box, the page and the save data. The constructor builds a page with
 * three boxes bound to Q, E and F; the page and its boxes share one save object, so a change can
 * be checked in the widget or through Stored. Input takes effect as the host steps frames, so a
 * test clicks a box first and presses a key afterwards. The last two tests leave the page flow and
 * check the layout toggles and a plain setting object.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Tests.Game.Ui;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because the tests use
/// process-wide state such as MessageCenter.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class KeyRebindingTests : IDisposable
{
    private readonly VirtualInputBackend _backend = new();
    /// <summary>
    /// Assigned in the constructor because a field initializer cannot refer to _backend, another
    /// instance field.
    /// </summary>
    private readonly HeadlessHost _host;
    private readonly VornSerializableGameData _save = new();
    private readonly CustomKeyUI _page;
    private readonly KeyBoxUI _skill1, _skill2, _use;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test begins with Q, E and F in the
    /// default mode. The bindings are stored before the first step and before Show, so the boxes
    /// have keys to display when the page opens.
    /// </summary>
    public KeyRebindingTests()
    {
        _host = new HeadlessHost(backend: _backend);
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(1280, 720));
        InterfaceFactory.CreateEventSystem();
        var root = InterfaceFactory.CreateRect(canvas.Transform, "keys");
        _page = root.GameObject.AddComponent<CustomKeyUI>();
        _page.SaveData = _save;
        // R is allowed but belongs to no box, which gives tests a free key to bind. Tab is absent,
        // which makes it the refused key.
        _page._allowKeyCodes = [KeyCode.Q, KeyCode.E, KeyCode.F, KeyCode.R];
        _page._maskButton = InterfaceFactory.CreateButton(root.Transform, "mask", "");
        _page._warningText = InterfaceFactory.CreateLabel(root.Transform, "warning", "");
        _skill1 = Box(root, KeyAction.Skill_1);
        _skill2 = Box(root, KeyAction.Skill_2);
        _use = Box(root, KeyAction.Use);
        _page._allKeyBoxUI = [_skill1, _skill2, _use];
        _save.SetInputMode(InputMode.Default);
        _save.SetDefultStrategy(KeyAction.Skill_1, [KeyCode.Q]);
        _save.SetDefultStrategy(KeyAction.Skill_2, [KeyCode.E]);
        _save.SetDefultStrategy(KeyAction.Use, [KeyCode.F]);
        _host.Step();
        _page.Show();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts the image, the box component and the button on one object, with the label as a child.
    /// The image is not handed to the box, yet a test reads _image later, so the box has to get it
    /// by itself.
    /// </summary>
    private KeyBoxUI Box(RectTransform root, KeyAction action)
    {
        var image = InterfaceFactory.CreateImage(root.Transform, action.ToString(), Ferrowind.Engine.Rendering.Color.White);
        var box = image.GameObject.AddComponent<KeyBoxUI>();
        box._keyAction = action;
        box.SaveData = _save;
        box._text = InterfaceFactory.CreateLabel(image.Transform, "text", "");
        box._keyButton = image.GameObject.AddComponent<Button>();
        return box;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up again, so a later Press of the
    /// same key counts as a new press.
    /// </summary>
    private void Press(KeyCode key)
    {
        _backend.Device.Press(key);
        _host.Step();
        _backend.Device.Release(key);
        _host.Step();
    }

    // A click lands inside a frame; the waiting begins at that frame's end.
    private void Click(KeyBoxUI box)
    {
        box.KeyButtton!.OnClick.Invoke();
        _host.Step();
    }

    /// <summary>
    /// Looks at the first key of the default map only. A missing entry gives -1, so it is not
    /// mistaken for KeyCode.None, which is what a cleared binding stores.
    /// </summary>
    private KeyCode Stored(KeyAction action) => _save.GetDefultStrategy(action, out var keys) ? keys![0] : (KeyCode)(-1);

    [Fact]
    public void BindingAKeyAnotherBoxShowsClearsThatBoxAndWritesBothToTheSaveData()
    {
        Assert.Equal(KeyCode.Q, _skill1.KeyCode);
        Click(_skill1);
        Assert.True(_page._maskButton!.GameObject.ActiveSelf);
        // E belongs to Skill_2, so the press moves it: Skill_1 goes from Q to E, Skill_2 is left
        // with None, an empty label and the highlight colour, and Use keeps F.
        Press(KeyCode.E);

        Assert.Equal(KeyCode.E, _skill1.KeyCode);
        Assert.Equal(KeyCode.None, _skill2.KeyCode);
        Assert.Equal("", _skill2._text!.Text);
        Assert.Equal(_page._highlightColor, _skill2._image!.Color);
        Assert.Equal(KeyCode.E, Stored(KeyAction.Skill_1));
        Assert.Equal(KeyCode.None, Stored(KeyAction.Skill_2));
        Assert.Equal(KeyCode.F, Stored(KeyAction.Use));
        Assert.True(_save.CustomInputStrategyDatas.IsDefaultCustom);
        Assert.False(_page.IsWaitToChangeKey);
        Assert.False(_page._maskButton.GameObject.ActiveSelf);

        Click(_use); // its own key again: still bound
        // F is already held by this very box. The search for another owner must skip the box being
        // bound, or the binding would clear itself.
        Press(KeyCode.F);
        Assert.Equal(KeyCode.F, _use.KeyCode);
        Assert.Equal(KeyCode.F, Stored(KeyAction.Use));
    }

    [Fact]
    public void AKeyOutsideTheAllowedListIsRefusedWithAWarningForASecond()
    {
        Click(_skill1);
        Press(KeyCode.Tab);
        Assert.Equal(KeyCode.Q, _skill1.KeyCode);
        Assert.Equal(KeyCode.Q, Stored(KeyAction.Skill_1));
        Assert.Equal(_page._cantSetKey.Text, _page._warningText!.Text);
        // Runs slightly longer than the one second the warning stays, so the normal text is back
        // whatever the frame rounding.
        _host.RunFor(1.1f);
        Assert.Equal(_page._normalInfo.Text, _page._warningText.Text);
    }

    [Fact]
    public void KeysOfTheClickFrameDoNotCountAndTheMaskPutsTheOldKeyBack()
    {
        // R is an allowed key, so nothing but the timing can keep it from being bound here.
        _backend.Device.Press(KeyCode.R);
        _skill1.KeyButtton!.OnClick.Invoke(); // the key went down before the waiting began
        _host.Step();
        _backend.Device.Release(KeyCode.R);
        _host.Step();
        Assert.True(_page.IsWaitToChangeKey);
        Assert.Equal(KeyCode.Q, Stored(KeyAction.Skill_1));

        // Clicking the mask cancels the wait within the call itself; no frame has to pass before
        // the old key and its label are back.
        _page._maskButton!.OnClick.Invoke();
        Assert.False(_page.IsWaitToChangeKey);
        Assert.Equal(KeyCode.Q, _skill1.KeyCode);
        Assert.Equal("Q", _skill1._text!.Text);
    }

    [Fact]
    public void RebindingInTheEmptyModeWritesTheDefaultMapAndLeavingPostsTheChange()
    {
        // Stored reads the default map, so finding R there proves that the empty mode has no
        // separate place for the binding.
        _save.SetInputMode(InputMode.Empty);
        Click(_skill2);
        Press(KeyCode.R);
        Assert.Equal(KeyCode.R, Stored(KeyAction.Skill_2));

        var changes = 0;
        MessageCenter.Instance.Register(LogicMessageType.ChangeInputStrategy, _ => changes++);
        // Resume hides the page and posts the change message; the count is read after FrameUpdate,
        // which delivers posted messages.
        _page.Resume();
        MessageCenter.Instance.FrameUpdate();
        Assert.Equal(1, changes);
        Assert.False(_page.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALayoutToggleSelectsItsModeWhateverItsNewValue()
    {
        var screen = new GameObject("controls").AddComponent<SwitchControlUI>();
        screen.SaveData = _save;
        var canvas = _page.Transform.Parent!;
        screen._toggleLeft = InterfaceFactory.CreateToggle(canvas, "left", "Default");
        screen._toggleRight = InterfaceFactory.CreateToggle(canvas, "right", "Classic");
        screen._toggleGamepad = InterfaceFactory.CreateToggle(canvas, "pad", "Gamepad");
        screen._customButtonRight = InterfaceFactory.CreateButton(canvas, "customRight", "Keys");
        // The mode is set before the first step so that the screen starts with Classic already
        // stored and turns the right toggle on.
        _save.SetInputMode(InputMode.Classic);
        _host.Step();
        Assert.True(screen.IsToggleRightOn);
        Assert.False(screen.IsToggleLeftOn);
        Assert.True(screen._customButtonRight.GameObject.ActiveSelf);

        screen._toggleLeft.IsOn = true;
        Assert.Equal(InputMode.Default, _save.GetInputMode());
        screen._toggleRight.IsOn = false; // switched off, it still selects its own mode
        Assert.Equal(InputMode.Classic, _save.GetInputMode());
        // The gamepad toggle does depend on its value: on selects Gamepad, and off selects
        // Default, not the Classic mode that was active before it.
        screen._toggleGamepad.IsOn = true;
        Assert.Equal(InputMode.Gamepad, _save.GetInputMode());
        screen._toggleGamepad.IsOn = false;
        Assert.Equal(InputMode.Default, _save.GetInputMode());
    }

    [Fact]
    public void TheBindingSettingNamesPadButtonsAndActionsBothWaysAndListsItsButtonsInMapOrder()
    {
        // Skill_2 appears twice, on buttons 3 and 1, to show that a lookup by action takes the
        // first entry in map order, button 3. Unknown actions give KeyCode.None and unknown
        // buttons an empty string.
        var setting = new CustomInputSetting
        {
            JoystickActions = [new(KeyCode.JoystickButton3, "Skill_2"), new(KeyCode.JoystickButton0, "Use"), new(KeyCode.JoystickButton1, "Skill_2")],
        };

        var all = setting.GetAllJoystickKeyCode();
        Assert.Equal([KeyCode.JoystickButton3, KeyCode.JoystickButton0, KeyCode.JoystickButton1], all);
        // Emptying the returned list must not touch the setting, so the next call has to give a
        // different list that still has three buttons.
        all.Clear();
        Assert.NotSame(all, setting.GetAllJoystickKeyCode());
        Assert.Equal(3, setting.GetAllJoystickKeyCode().Count);
        Assert.Equal(KeyCode.JoystickButton3, setting.RewirdActionToKeyCode("Skill_2"));
        Assert.Equal(KeyCode.None, setting.RewirdActionToKeyCode("Dodge"));
        Assert.Equal("Use", setting.KeyCodeToRewirdAction(KeyCode.JoystickButton0));
        Assert.Equal(string.Empty, setting.KeyCodeToRewirdAction(KeyCode.JoystickButton7));
        Assert.Empty(new CustomInputSetting().GetAllJoystickKeyCode());
    }
}

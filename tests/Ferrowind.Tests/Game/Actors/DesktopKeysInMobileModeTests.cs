/*
 * Plays a whole hero scene through a virtual keyboard and pad while the input manager is in mobile
 * mode, and checks which logic messages come out. The constructor subscribes one list to the
 * watched message types, and Tap empties that list, presses and releases a key over a few frames,
 * and leaves only that tap's messages behind. The tests then read the list, the hero's own state
 * or the active item bar. The last one changes the saved key bindings and expects both the keys
 * and the labels to follow.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>The classic layout's action keys and a pad's buttons in the run's own (touch) mode.</summary>
[Collection(EngineCollection.Name)]
public sealed class DesktopKeysInMobileModeTests : IDisposable
{
    private readonly VirtualInputBackend _input = new();
    private readonly HeroScene _scene;
    /// <summary>
    /// Holds watched messages in order of delivery; only Tap clears it, so a test that presses keys
    /// directly sees everything since the constructor.
    /// </summary>
    private readonly List<Message> _posted = new();

    /// <summary>
    /// A message type missing here goes unnoticed by the tests, so an action added to Keys needs
    /// its type in this list.
    /// </summary>
    private static readonly LogicMessageType[] Watched =
    [
        LogicMessageType.TryTriggerSkill, LogicMessageType.TouchActiveItem, LogicMessageType.TryToUse, LogicMessageType.PrintEsc,
        LogicMessageType.SwitchMiniMap, LogicMessageType.HoldMovement,
    ];

    public DesktopKeysInMobileModeTests()
    {
        _scene = new HeroScene("Hero_1", _input);
        // The tests below mean nothing in another mode, so a changed starting mode fails here
        // first.
        Assert.Equal(InputMode.Mobile, WorldManager.Instance.InputManager!.CurrentInputMode);
        foreach (var type in Watched)
            MessageCenter.Instance.Register(type, _posted.Add);
    }

    public void Dispose() => _scene.Dispose();

    private void Tap(KeyCode key)
    {
        _posted.Clear();
        _input.Device.Press(key);
        // The key stays down for two frames, so an action that repeated while held would show up
        // as a second message. The two frames after the release would likewise catch one posted on
        // key up.
        _scene.Host.Step(2);
        _input.Device.Release(key);
        _scene.Host.Step(2);
    }

    /// <summary>
    /// The number is the expected skill or item slot. Rows whose message carries neither have 0,
    /// which is not compared.
    /// </summary>
    public static TheoryData<KeyCode, LogicMessageType, int> Keys => new()
    {
        { KeyCode.Space, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_B },
        { KeyCode.Q, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_C },
        { KeyCode.E, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_D },
        { KeyCode.Alpha1, LogicMessageType.TouchActiveItem, 1 },
        { KeyCode.Alpha2, LogicMessageType.TouchActiveItem, 2 },
        { KeyCode.F, LogicMessageType.TryToUse, 0 },
        { KeyCode.Tab, LogicMessageType.SwitchMiniMap, 0 },
        { KeyCode.Escape, LogicMessageType.PrintEsc, 0 },
        // A pad: X, Y and B the skills, A use, the shoulders the slots.
        { KeyCode.JoystickButton2, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_B },
        { KeyCode.JoystickButton3, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_C },
        { KeyCode.JoystickButton1, LogicMessageType.TryTriggerSkill, (int)SkillType.Skill_D },
        { KeyCode.JoystickButton0, LogicMessageType.TryToUse, 0 },
        { KeyCode.JoystickButton9, LogicMessageType.TouchActiveItem, 1 },
        { KeyCode.JoystickButton4, LogicMessageType.TouchActiveItem, 2 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void EachKeyPostsItsActionOncePerPress(KeyCode key, LogicMessageType type, int detail)
    {
        Tap(key);
        var message = Assert.Single(_posted);
        Assert.Equal(type, message.Type);
        // The payload's type decides which check applies; a message with any other payload, or
        // none, is judged by its type alone.
        if (message.Data is TriggerSkillData skill) Assert.Equal((SkillType)detail, skill.SkillType);
        if (message.Data is TriggerActiveItemData slot) Assert.Equal(detail, slot.ActiveItemType);
    }

    [Fact]
    public void ASkillKeyAimsAlongTheHerosFacingAndTheHeroLaunchesIt()
    {
        var hero = _scene.Hero;
        // A quarter turn about y takes forward from (0, 0, 1) to (1, 0, 0), so a ray that ignored
        // the facing would miss the check below.
        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // facing +x
        var launched = new List<SkillType>();
        // TriggerSkill is collected apart from the watched types, so the tap still leaves a single
        // message in _posted, the request, while this list shows that the hero acted on it.
        MessageCenter.Instance.Register(LogicMessageType.TriggerSkill, m => launched.Add(((TriggerSkillData)m.Data!).SkillType));
        Tap(KeyCode.Space);
        var data = (TriggerSkillData)Assert.Single(_posted).Data!;
        Assert.True(data.UsePickingRay);
        // Only the heading on the ground is compared, so the ray's slope is dropped. A dot product
        // above 0.99 allows about eight degrees.
        var along = data.PickingRay.Direction with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(along), hero.Transform.Forward with { Y = 0f }) > 0.99f, $"aimed along {along}, facing {hero.Transform.Forward}");
        Assert.Equal([SkillType.Skill_B], launched);
    }

    [Fact]
    public void HoldIsToldOnPressAndReleaseAndKeepsTheWalkingHeroInPlace()
    {
        var hero = _scene.Hero;
        _input.Device.Press(KeyCode.LeftShift);
        // The hold gets three frames to take effect before W goes down, so the hero has no chance
        // to start walking first.
        _scene.Host.Step(3);
        var start = hero.Transform.Position;
        _input.Device.Press(KeyCode.W);
        _scene.Host.Step(40);
        Assert.True(hero.IsHoldMovement());
        Assert.True(Vector3.Distance(start, hero.Transform.Position) < 0.05f, $"the held hero went from {start} to {hero.Transform.Position}");
        // W is still down, so the walk that follows comes from ending the hold and not from a new
        // press.
        _input.Device.Release(KeyCode.LeftShift);
        _scene.Host.Step(40);
        _input.Device.ReleaseAll();
        Assert.False(hero.IsHoldMovement());
        Assert.True(hero.Transform.Position.Z - start.Z > 0.5f, "released, the hero walks up the level");
        var holds = _posted.Where(m => m.Type == LogicMessageType.HoldMovement).Select(m => ((HeroHoldMovement)m.Data!).HoldMovement).ToList();
        // Shift was down for over forty frames, yet just the two changes were posted.
        Assert.Equal([true, false], holds);
    }

    [Fact]
    public void TheRebindingScreensKeysAreTheOnesThatActAndTheActiveBarShowsThem()
    {
        // Inactive children are searched too, and Single fails if two grids claim the same action.
        var slotA = GameObject.FindAnyObjectOfType<InventoryActiveItemView>()!.GetComponentsInChildren<ActiveItemGridUI>(true).Single(c => c._keyAction == KeyAction.ActiveItem_1);
        Assert.Equal("1", slotA._hotKey!.Text); // the key's short label
        var save = _scene.Scene.Resolve<GameDataManager>().Data<VornSerializableGameData>()!;
        save.SetClassicStrategy(KeyAction.Skill_2, [KeyCode.T]);
        save.SetClassicStrategy(KeyAction.ActiveItem_1, [KeyCode.Alpha7]);
        // Posted before the next tap, so Space is tried against the changed bindings and must no
        // longer act.
        MessageCenter.Instance.PostMessage(LogicMessageType.ChangeInputStrategy);
        Tap(KeyCode.Space);
        Assert.Empty(_posted);
        Tap(KeyCode.T);
        // Skill_2 is the action behind Skill_B: Space triggered it before, and T does now.
        Assert.Equal(SkillType.Skill_B, ((TriggerSkillData)Assert.Single(_posted).Data!).SkillType);
        Assert.Equal("7", slotA._hotKey.Text);
    }
}

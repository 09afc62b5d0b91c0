using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// The phone strategy: every frame the stick is off centre it posts <c>UpdateMoveDir</c> with (x, 0, y), and exactly
/// one zero direction once it is back (also right after the strategy is made). The direction keeps the knob's
/// deflection, length 0 to 1.
/// A player at a keyboard or pad has the classic layout's action keys as well, bound and rebound where the classic
/// layout keeps them: skills B, C and D (Space, Q, E) aimed along the hero's facing, the two active slots (1, 2),
/// use (F), hold (left Shift), the mini-map (Tab) and back (Escape); on a pad the face buttons take skills B to D
/// and use, the shoulders the two slots. The on-screen buttons stay the pointer's way.
/// </summary>
public sealed class MobileInputStrategy : IInputStrategy
{
    /// <summary>The pad buttons, by the desktop backend's numbering (Xbox names).</summary>
    public static readonly KeyCode PadSkillB = KeyCode.JoystickButton2, // X
        PadSkillC = KeyCode.JoystickButton3, // Y
        PadSkillD = KeyCode.JoystickButton1, // B
        PadUse = KeyCode.JoystickButton0, // A
        PadSlotA = KeyCode.JoystickButton9, // left shoulder
        PadSlotB = KeyCode.JoystickButton4; // right shoulder

    private readonly CharacterInput? _joystick;
    private readonly ClassicInputStrategy _keys = new();
    private bool _lockAndUpateDir = true;
    private bool _hold;

    public MobileInputStrategy(CharacterInput? joystick) => _joystick = joystick;

    public void Update()
    {
        ProcessKeys();
        if (_joystick == null)
            return;
        var move = _joystick.NormalizedMove;
        if (!MathTool.EqualWithEpsilon(move.X, 0f) || !MathTool.EqualWithEpsilon(move.Y, 0f))
        {
            Post(new Vector3(move.X, 0f, move.Y));
            _lockAndUpateDir = true;
        }
        else if (_lockAndUpateDir)
        {
            Post(Vector3.Zero);
            _lockAndUpateDir = false;
        }
    }

    private void ProcessKeys()
    {
        var center = MessageCenter.Instance;
        if (Pressed(KeyAction.Skill_2, PadSkillB)) TriggerSkill(SkillType.Skill_B);
        if (Pressed(KeyAction.Skill_3, PadSkillC)) TriggerSkill(SkillType.Skill_C);
        if (Pressed(KeyAction.Skill_4, PadSkillD)) TriggerSkill(SkillType.Skill_D);
        if (Pressed(KeyAction.ActiveItem_1, PadSlotA))
            center.PostMessage(LogicMessageType.TouchActiveItem, new TriggerActiveItemData { ActiveItemType = 1 });
        else if (Pressed(KeyAction.ActiveItem_2, PadSlotB))
            center.PostMessage(LogicMessageType.TouchActiveItem, new TriggerActiveItemData { ActiveItemType = 2 });
        if (Pressed(KeyAction.Use, PadUse))
            center.PostMessage(LogicMessageType.TryToUse);
        if (_keys.GetKeyDown(KeyAction.Back))
            center.PostMessage(LogicMessageType.PrintEsc);
        if (_keys.GetKeyDown(KeyAction.MiniMap))
            center.PostMessage(LogicMessageType.SwitchMiniMap);
        // Hold is told when it changes, not every frame.
        var hold = _keys.GetKey(KeyAction.Hold);
        if (hold != _hold)
        {
            _hold = hold;
            center.PostMessage(LogicMessageType.HoldMovement, new HeroHoldMovement { HoldMovement = hold });
        }
    }

    private bool Pressed(KeyAction action, KeyCode pad) => _keys.GetKeyDown(action) || EngineInput.GetKeyDown(pad);

    // Aimed as the stick aims, along the ground from above the hero, in the direction the hero faces.
    private static void TriggerSkill(SkillType skill)
    {
        var data = new TriggerSkillData { SkillType = skill, UsePickingRay = true };
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is { } hero)
        {
            var facing = hero.Transform.Forward;
            facing.Y = 0f;
            facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ;
            var logic = hero.GetLogicPosition();
            var origin = logic + Vector3.UnitY;
            data.PickingRay = new Ray(origin, Vector3.Normalize(logic + facing - origin));
        }
        MessageCenter.Instance.PostMessage(LogicMessageType.TryTriggerSkill, data);
    }

    private static void Post(Vector3 direction) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.UpdateMoveDir, new TriggerDirMoveData { UsePickingRay = false, MoveDir = direction });

    public bool GetInputDirectionData(KeyAction action, RawInputDirectionData data)
    {
        var move = _joystick != null ? _joystick.NormalizedMove : Vector2.Zero;
        data.DataType = MoveDirectionDataType.Direction;
        data.RawVector = new Vector3(move.X, 0f, move.Y);
        return true;
    }

    /// <summary>The classic layout's binding of the action, which these keys follow.</summary>
    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys) => _keys.GetMappingKey(action, out keys);

    public bool GetKey(KeyAction action) => _keys.GetKey(action);
    public bool GetKeyDown(KeyAction action) => _keys.GetKeyDown(action);
    public void InitSaveData() { }
    public void Reset() { }
    public void EnableInputGraphic(bool enable) { }
    public void SetMappingKey(KeyAction action, List<KeyCode> keys) { }
}

/*
 * Turns keyboard and mouse state into walking and skill messages under a key map that the save
 * data keeps apart from the base class's map. The inherited Update drives the frame and calls the
 * overrides here for moving and skills, while the item, use, back, hold and mini-map steps stay
 * the base's and find their keys through the GetMappingKey override. The walking keys form a
 * ground-plane vector, and two save-data flags decide whether a skill is aimed by it or by a ray
 * through the mouse.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// The classic layout: W A S D walk, the mouse or space and Q E the skills, aimed by the mouse or along the walking
/// keys as the aiming settings say.
/// </summary>
public class ClassicInputStrategy : DefaultInputStrategy
{
    /// <summary>
    /// Skill_1 sits on a mouse button, so GetKeyCode rewrites it to Mouse1 once the normal mouse
    /// layout is off.
    /// </summary>
    public static readonly (KeyAction Action, KeyCode Key)[] ClassicKeys =
    [
        (KeyAction.Skill_1, KeyCode.Mouse0), (KeyAction.Skill_2, KeyCode.Space), (KeyAction.Skill_3, KeyCode.Q), (KeyAction.Skill_4, KeyCode.E),
        (KeyAction.ActiveItem_1, KeyCode.Alpha1), (KeyAction.ActiveItem_2, KeyCode.Alpha2),
        (KeyAction.Forward, KeyCode.W), (KeyAction.Backward, KeyCode.S), (KeyAction.Left, KeyCode.A), (KeyAction.Right, KeyCode.D),
        (KeyAction.Use, KeyCode.F), (KeyAction.Back, KeyCode.Escape), (KeyAction.Hold, KeyCode.LeftShift), (KeyAction.MiniMap, KeyCode.Tab),
    ];

    public override void InitSaveData()
    {
        if (SaveData is null)
            return;
        foreach (var (action, key) in ClassicKeys)
            TryInitKeyAction(action, key, false);
        GameDataManager.Instance?.Save();
    }

    public override bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        // A true result promises a non-empty list, which GetKeyCode needs before it reads the
        // first key.
        return SaveData is { } data && data.GetClassicStrategy(action, out keys) && keys is { Count: > 0 };
    }

    public override void TryInitKeyAction(KeyAction action, KeyCode code, bool force)
    {
        if (SaveData is not { } data)
            return;
        if (force || !data.GetClassicStrategy(action, out var keys) || keys is not { Count: > 0 })
            data.SetClassicStrategy(action, [code]);
    }

    protected override void StoreKey(KeyAction action, KeyCode code) => SaveData?.SetClassicStrategy(action, [code]);

    /// <summary>
    /// Left wins when both keys are held: the result is -1, not 0.
    /// </summary>
    public float GetHorizontal() => GetKey(KeyAction.Left) ? -1f : GetKey(KeyAction.Right) ? 1f : 0f;

    public float GetVertical() => GetKey(KeyAction.Forward) ? 1f : GetKey(KeyAction.Backward) ? -1f : 0f;

    /// <summary>
    /// Not normalized: forward and right together give (1, 0, 1), about 1.41 long.
    /// </summary>
    private Vector3 KeysDirection => new(GetHorizontal(), 0f, GetVertical());

    public override bool GetInputDirectionData(KeyAction action, RawInputDirectionData data)
    {
        if (SaveData?.IsSkillMouseDrection == true)
            return base.GetInputDirectionData(action, data);
        data.DataType = MoveDirectionDataType.Direction;
        data.RawVector = KeysDirection;
        return true;
    }

    public override void ProcessMove()
    {
        base.ProcessMove();
        // While the move button is held the base already steers by the mouse, so the keys must not
        // post a second direction.
        if (EngineInput.GetMouseButton(MoveButton))
            return;
        var direction = KeysDirection;
        if (direction != Vector3.Zero)
            Post(LogicMessageType.TriggerDirMove, new TriggerDirMoveData { UsePickingRay = false, MoveDir = direction });
    }

    /// <summary>
    /// With Skill_1 on the left button, a press must not post PrintSkill_1, since that message
    /// makes InputMessageDispatcher close the open panels.
    /// </summary>
    protected override bool PrintsQuickAttack() => GetKeyCode(KeyAction.Skill_1) != KeyCode.Mouse0;

    protected override void RequestQuickAttack() => TriggerSkill(SkillType.Skill_A, SaveData?.IsSkillMouseDrection == true);

    public override void ProcessSkill()
    {
        var skillMouse = SaveData?.IsSkillMouseDrection == true;
        if (GetKeyDown(KeyAction.Skill_3)) TriggerSkill(SkillType.Skill_C, skillMouse);
        if (GetKeyDown(KeyAction.Skill_4)) TriggerSkill(SkillType.Skill_D, skillMouse);
        // Skill_2 follows its own flag, so it can be aimed by the keys while Skill_3 and Skill_4
        // use the mouse, or the reverse.
        if (GetKeyDown(KeyAction.Skill_2)) TriggerSkill(SkillType.Skill_B, SaveData?.IsMouseDrection == true);
    }

    private void TriggerSkill(SkillType skill, bool viaMouse)
    {
        // Without the mouse the facing is whatever walking keys are down, and a zero vector when
        // none is.
        if (viaMouse)
            TriggerSkillViaMouse(skill);
        else
            Post(LogicMessageType.TryTriggerSkill, new TriggerSkillData { SkillType = skill, FacingDir = KeysDirection, UsePickingRay = false });
    }
}

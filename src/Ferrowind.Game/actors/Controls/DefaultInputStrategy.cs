/*
 * Polls the mouse and keys once per frame and turns them into logic messages for movement, skills,
 * items and panels. Update runs the Process steps in a fixed order; each asks GetKey or
 * GetKeyDown, which resolve an action to a key through GetMappingKey and the save data. Two hold
 * timers, shared by the move and quick-attack steps and cleared by Reset, tell a fresh press from
 * a held one. Subclasses replace the key map and single steps through the virtual methods, so a
 * change to a helper here reaches them too.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// The desktop layout: the move button walks to the clicked point (and along the pointer once held over 0.6 s), the
/// attack button or the first skill key requests the quick attack every 0.1 s while held, Q W E R the skills aimed
/// by the mouse, and keys for the active items, use, back, hold and the mini-map. Its key map lives in the save data.
/// </summary>
public class DefaultInputStrategy : IInputStrategy
{
    public const string LEFT_MOUSE_CAST_TAG = "LM_Cast_UI";
    public const float MOUSE_RIGHT_MIN_HOLD_TIME = 0.6f;
    public const float MOUSE_LEFT_RESET_TIME = 0.1f;

    /// <summary>
    /// Seconds the move button has been held. Exactly 0 marks a fresh press, which is what lets
    /// ProcessMove post its single click message.
    /// </summary>
    protected float _mouseRightDownCountTime;
    /// <summary>
    /// Seconds since the last quick-attack request; at 0 the next held frame requests again.
    /// </summary>
    protected float _mouseLeftDownCountTime;
    protected bool _isNomalMouseButtonStrategy;

    public DefaultInputStrategy() => _isNomalMouseButtonStrategy = SaveData?.IsNomalMouseButtonStrategy() ?? true;

    /// <summary>The default map's bindings, written in this order where an action has none.</summary>
    public static readonly (KeyAction Action, KeyCode Key)[] DefaultKeys =
    [
        (KeyAction.Skill_1, KeyCode.Q), (KeyAction.Skill_2, KeyCode.W), (KeyAction.Skill_3, KeyCode.E), (KeyAction.Skill_4, KeyCode.R),
        (KeyAction.ActiveItem_1, KeyCode.Alpha1), (KeyAction.ActiveItem_2, KeyCode.Alpha2), (KeyAction.Use, KeyCode.F),
        (KeyAction.Back, KeyCode.Escape), (KeyAction.Hold, KeyCode.LeftShift), (KeyAction.MiniMap, KeyCode.Tab),
    ];

    /// <summary>
    /// Looked up at each use and null while there is no manager, so callers must cope: no key is
    /// then bound and the mouse layout counts as normal.
    /// </summary>
    protected static VornSerializableGameData? SaveData => GameDataManager.Instance?.Data<VornSerializableGameData>();

    protected static bool NormalMouse => SaveData?.IsNomalMouseButtonStrategy() ?? true;

    /// <summary>The button that moves: the right one in the normal layout.</summary>
    protected static int MoveButton => NormalMouse ? 1 : 0;

    protected static int AttackButton => NormalMouse ? 0 : 1;

    protected static float FrameTime => Time.DeltaTime;

    // ---- key map ------------------------------------------------------------------------------------------

    public virtual void InitSaveData()
    {
        if (SaveData is null)
            return;
        foreach (var (action, key) in DefaultKeys)
            TryInitKeyAction(action, key, false);
        GameDataManager.Instance?.Save();
    }

    public virtual bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        // An empty stored list counts as no mapping, so after a true result the first key can be
        // read.
        return SaveData is { } data && data.GetDefultStrategy(action, out keys) && keys is { Count: > 0 };
    }

    /// <summary>Stores a one-key binding where the action has none (or always, forced).</summary>
    public virtual void TryInitKeyAction(KeyAction action, KeyCode code, bool force)
    {
        if (SaveData is not { } data)
            return;
        // InitSaveData passes false for force, so a key the player has already bound survives and
        // only missing or empty entries are filled.
        if (force || !data.GetDefultStrategy(action, out var keys) || keys is not { Count: > 0 })
            data.SetDefultStrategy(action, [code]);
    }

    /// <summary>
    /// Separate from the lookup so that a subclass with its own map writes a corrected mouse key
    /// there.
    /// </summary>
    protected virtual void StoreKey(KeyAction action, KeyCode code) => SaveData?.SetDefultStrategy(action, [code]);

    /// <summary>The first key bound to the action, None without one; a mouse binding follows the mouse layout.</summary>
    public KeyCode GetKeyCode(KeyAction action)
    {
        if (!GetMappingKey(action, out var keys) || keys is null)
            return KeyCode.None;
        var key = keys[0];
        // A stored mouse button is read as "the attack button" and swapped to suit the layout.
        // With the normal layout off, a stored Mouse0 returns Mouse1 and is saved as the action's
        // only key; the next call finds them equal and writes nothing.
        if (key is KeyCode.Mouse0 or KeyCode.Mouse1)
        {
            key = NormalMouse ? KeyCode.Mouse0 : KeyCode.Mouse1;
            if (keys[0] != key)
                StoreKey(action, key);
        }
        return key;
    }

    /// <summary>
    /// The test against None keeps an unbound action from being asked of the device.
    /// </summary>
    public bool GetKey(KeyAction action) => GetKeyCode(action) is var key && key != KeyCode.None && EngineInput.GetKey(key);

    public bool GetKeyDown(KeyAction action) => GetKeyCode(action) is var key && key != KeyCode.None && EngineInput.GetKeyDown(key);

    private bool GetKeyUp(KeyAction action) => GetKeyCode(action) is var key && key != KeyCode.None && EngineInput.GetKeyUp(key);

    public virtual bool GetInputDirectionData(KeyAction action, RawInputDirectionData data)
    {
        data.DataType = MoveDirectionDataType.MousePos;
        data.RawVector = EngineInput.MousePosition;
        return true;
    }

    /// <summary>
    /// Zeroed timers make a button that is still down count as a fresh press in the next frame.
    /// </summary>
    public void Reset()
    {
        _mouseRightDownCountTime = 0f;
        _mouseLeftDownCountTime = 0f;
    }

    public void EnableInputGraphic(bool enable) { }

    // ---- the frame ----------------------------------------------------------------------------------------

    public void Update()
    {
        // The order decides the order of the messages: hold is posted after skills and use, so a
        // skill pressed in the same frame as the hold key goes out ahead of the hold change.
        ProcessMove();
        ProcessQuickAttack();
        ProcessSkill();
        ProcessActiveItem();
        ProcessUse();
        ProcessBack();
        ProcessHold();
        ProcessMiniMap();
        CursorFeedback();
    }

    protected static void Post(LogicMessageType type, object? data = null) => MessageCenter.Instance.PostMessage(type, data);

    /// <summary>
    /// Without a current camera the result is a default ray, not an error.
    /// </summary>
    protected static Engine.Mathematics.Ray MouseRay() =>
        WorldManager.Instance.CameraManager?.CurrentCamera?.ScreenPointToRay(EngineInput.MousePosition) ?? default;

    public virtual void ProcessMove()
    {
        if (EngineInput.GetMouseButton(MoveButton) && !InputUtility.IsOnUIWithTag(LEFT_MOUSE_CAST_TAG))
        {
            // The click goes out only in the first held frame. With frames of 0.25 s the timer
            // then reads 0.25, 0.5 and 0.75, so the third held frame is the first to pass 0.6 and
            // post a direction, and each later held frame posts another.
            if (_mouseRightDownCountTime == 0f)
                Post(LogicMessageType.TriggerMove, EngineInput.MousePosition);
            _mouseRightDownCountTime += FrameTime;
            if (_mouseRightDownCountTime > MOUSE_RIGHT_MIN_HOLD_TIME)
                Post(LogicMessageType.TriggerDirMove, new TriggerDirMoveData { UsePickingRay = true, PickingRay = MouseRay() });
        }
        else if (EngineInput.GetMouseButtonUp(MoveButton))
        {
            // Without this reset the next press would find a non-zero timer and post no click.
            _mouseRightDownCountTime = 0f;
        }
    }

    public virtual void ProcessQuickAttack()
    {
        var skill1Held = GetKey(KeyAction.Skill_1);
        var attackHeld = EngineInput.GetMouseButton(AttackButton);
        var onUi = InputUtility.IsOnUI();
        // Over the interface the attack button is ignored, but the skill key still attacks as long
        // as the attack button is up. When both are down there, as when Skill_1 is itself the
        // attack button, nothing is requested.
        if ((skill1Held && !onUi) || (attackHeld && !onUi) || (skill1Held && !attackHeld))
        {
            if (_mouseLeftDownCountTime == 0f)
                RequestQuickAttack();
            _mouseLeftDownCountTime += FrameTime;
            // Back at 0, the next held frame requests again. With frames of 0.04 s the timer
            // reaches 0.04, 0.08 and 0.12, so every third frame makes a request.
            if (_mouseLeftDownCountTime > MOUSE_LEFT_RESET_TIME)
                _mouseLeftDownCountTime = 0f;
        }
        else if (GetKeyUp(KeyAction.Skill_1) || EngineInput.GetMouseButtonUp(AttackButton))
        {
            // Releasing early clears the wait, so quick taps each attack at once.
            _mouseLeftDownCountTime = 0f;
        }
        // Posted once per press and apart from the attack itself; InputMessageDispatcher answers
        // it by closing open panels.
        if (GetKeyDown(KeyAction.Skill_1) && PrintsQuickAttack())
            Post(LogicMessageType.PrintSkill_1);
    }

    protected virtual bool PrintsQuickAttack() => true;

    protected virtual void RequestQuickAttack() => TriggerSkillViaMouse(SkillType.Skill_A);

    public virtual void ProcessSkill()
    {
        // Key-down tests cast once per press however long the key is held. Skill_1 is absent
        // because ProcessQuickAttack repeats it.
        if (GetKeyDown(KeyAction.Skill_2)) TriggerSkillViaMouse(SkillType.Skill_B);
        if (GetKeyDown(KeyAction.Skill_3)) TriggerSkillViaMouse(SkillType.Skill_C);
        if (GetKeyDown(KeyAction.Skill_4)) TriggerSkillViaMouse(SkillType.Skill_D);
    }

    public virtual void ProcessActiveItem()
    {
        // Only one item is used per frame; the first wins when both keys go down together.
        if (GetKeyDown(KeyAction.ActiveItem_1))
            Post(LogicMessageType.TouchActiveItem, new TriggerActiveItemData { ActiveItemType = 1 });
        else if (GetKeyDown(KeyAction.ActiveItem_2))
            Post(LogicMessageType.TouchActiveItem, new TriggerActiveItemData { ActiveItemType = 2 });
    }

    private void ProcessUse()
    {
        if (GetKeyDown(KeyAction.Use))
            Post(LogicMessageType.TryToUse);
    }

    private void ProcessBack()
    {
        if (GetKeyDown(KeyAction.Back))
            Post(LogicMessageType.PrintEsc);
    }

    /// <summary>
    /// Posted every frame, held or not, because the receiver keeps the last value and would
    /// otherwise never learn of the release.
    /// </summary>
    private void ProcessHold() => Post(LogicMessageType.HoldMovement, new HeroHoldMovement { HoldMovement = GetKey(KeyAction.Hold) });

    private void ProcessMiniMap()
    {
        if (GetKeyDown(KeyAction.MiniMap))
            Post(LogicMessageType.SwitchMiniMap);
    }

    protected static void TriggerSkillViaMouse(SkillType skill) =>
        Post(LogicMessageType.TryTriggerSkill, new TriggerSkillData { SkillType = skill, PickingRay = MouseRay(), UsePickingRay = true });

    /// <summary>While a mouse-aimed attack or skill key is held: the active cursor and the click effect under the pointer.</summary>
    public virtual void CursorFeedback()
    {
        var data = SaveData;
        var world = WorldManager.Instance.WorldData;
        // Without save data, or with both flags off, skills are not mouse-aimed and the normal
        // cursor stays.
        var aiming = data is not null && (data.IsSkillMouseDrection || data.IsMouseDrection);
        var held = EngineInput.GetMouseButton(AttackButton) || GetKey(KeyAction.Skill_1) || GetKey(KeyAction.Skill_2) || GetKey(KeyAction.Skill_3) || GetKey(KeyAction.Skill_4);
        if (aiming && held)
        {
            Cursor.SetCursor(CursorTexture(world?.ActiveCursorTexture), Vector2.Zero);
            var mouse = EngineInput.MousePosition;
            // The pointer gets a depth of 8 before the conversion; without an interface camera the
            // pixel position itself is used as the point.
            var point = WorldManager.Instance.CameraManager?.UICamera is { } ui ? ui.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, 8f)) : new Vector3(mouse.X, mouse.Y, 8f);
            EffectPlayer.Instance?.StartEffect(EffectType.Click_Effect, point, Quaternion.Identity);
            return;
        }
        Cursor.SetCursor(CursorTexture(world?.NomalCursorTexture), Vector2.Zero);
    }

    private static Texture2D? CursorTexture(string? name) => string.IsNullOrEmpty(name) ? null : Resources.Load<Texture2D>(name);
}

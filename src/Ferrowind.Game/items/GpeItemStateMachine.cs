using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items;

/// <summary>
/// A world item's life: <c>Born</c> while it comes into view (not yet takeable, glowing), <c>Idle</c> while it can be
/// taken, <c>Select</c> while an active item waits for its slot, <c>Picked</c> while it plays its gain (handed to the
/// hero on entry) and <c>Dead</c> once it removed itself. An item that goes without being taken shows that it was not
/// chosen.
/// </summary>
public class GpeItemStateMachine : StateMachine
{
    public enum StateType
    {
        Born = 1,
        Idle = 2,
        Picked = 3,
        Select = 4,
        Dead = 5,
    }

    public const string PickCollision = "PickCollision";

    /// <summary>Seconds an active item waits in <c>Select</c> for a slot when no choice is pending.</summary>
    public const float SelectTimeout = 0.5f;

    protected GpeItem _gpeInstance = null!;
    private uint _glowEffectId;
    private bool _isItemPicked;

    public State Born = new();
    public State Idle = new();
    public State Picked = new();
    public State Select = new();
    public State Dead = new();

    public bool IsItemPicked => _isItemPicked;

    public virtual void Init(GpeItem instance, StateType entryState)
    {
        _gpeInstance = instance;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Born), Born, begin: State_Born_Begin, end: FinishAnimation, update: State_Born_Update)
        .Add(nameof(Idle), Idle, begin: State_Idle_Begin, end: FinishAnimation, update: null)
        .Add(nameof(Picked), Picked, begin: State_Picked_Begin, end: FinishAnimation, update: State_Picked_Update)
        .Add(nameof(Select), Select, begin: State_Select_Begin, end: null, update: State_Select_Update)
        .Add(nameof(Dead), Dead, begin: State_Dead_Begin, end: null, update: null);

    /// <summary>The glow by the item's group: golden for event items, blue without a group, its own for active items.</summary>
    public static EffectType GlowOf(ItemType type)
    {
        if (Tool.IsEventItem(type))
            return EffectType.Item_Glow_Golden;
        if (Tool.ConvertItemType(type) is not { } group)
            return EffectType.Item_Glow_Blue;
        if (Tool.IsActiveItem(type))
            return EffectType.Item_Glow_Active;
        return group switch
        {
            ItemEffectType.Attack => EffectType.Item_Glow_Attack,
            ItemEffectType.Property => EffectType.Item_Glow_Property,
            ItemEffectType.Control => EffectType.Item_Glow_Control,
            ItemEffectType.Auxiliary => EffectType.Item_Glow_Auxiliary,
            _ => EffectType.Invalid,
        };
    }

    /// <summary>Stops the glow; an item that was never taken shows the "not chosen" effect where it lay.</summary>
    public override void Clean()
    {
        base.Clean();
        ZoneTool.StopEffect(ref _glowEffectId);
        if (!_isItemPicked && EffectPlayer.Instance is { } effects)
        {
            var transform = _gpeInstance.Transform;
            effects.StartEffect(EffectType.Item_Player_NotChoose, transform.Position + new Vector3(0f, 1.5f, 0f), transform.Rotation);
        }
    }

    /// <summary>Seconds the coming into view and the gain take on an item drawn without an animator.</summary>
    public const float ClipSecondsWithoutAnimator = 0.4f;

    // Normalised time of the requested clip; an item drawn without an animator plays a clip of fixed length.
    private float AnimationTime => _gpeInstance.Animator is null || _gpeInstance.AnimatorController is null
        ? StateElapsedTime / ClipSecondsWithoutAnimator
        : _gpeInstance.AnimatorController.GetCurrentAnimationTime(0);

    private void FinishAnimation() => _gpeInstance.AnimatorController?.FinishPlayAnimation();

    private void State_Born_Begin()
    {
        _gpeInstance.CollisionController?.EnableCollision(PickCollision, false);
        _gpeInstance.AnimatorController?.PlayAnimation("Born", null);
        ZoneTool.StopEffect(ref _glowEffectId);
        _glowEffectId = ZoneTool.StartEffect(GlowOf(_gpeInstance.ItemType), _gpeInstance.Transform);
    }

    private void State_Born_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState((int)StateType.Idle);
    }

    private void State_Idle_Begin()
    {
        _gpeInstance.AnimatorController?.PlayAnimation("Idle", null);
        _gpeInstance.CollisionController?.EnableCollision(PickCollision, true);
    }

    private void State_Select_Begin() =>
        MessageCenter.Instance.PostMessage(LogicMessageType.WaittingPickupItem, new WaittingPickupItemData { GpeItem = _gpeInstance });

    private void State_Select_Update()
    {
        if (_gpeInstance.ActiveItemType != ActiveItemType.None)
            SwitchState((int)StateType.Picked);
        else if (StateElapsedTime > SelectTimeout && WorldManager.Instance.WorldData is not { IsSelectItem: true })
            SwitchState((int)StateType.Idle);
    }

    private void State_Picked_Begin()
    {
        var item = _gpeInstance;
        if (item.Entity is { isEnabled: true } entity)
            entity.isItemPicked = true;
        _isItemPicked = true;
        item.CollisionController?.EnableCollision(PickCollision, false);
        ZoneTool.StopEffect(ref _glowEffectId);
        MessageCenter.Instance.PostMessage(LogicMessageType.StartPickUpItem, new PickUpItemData
        {
            ItemType = item.ItemType,
            ActiveItemType = item.ActiveItemType,
            InSacrifice = item.InSacrifice,
            ItemEntity = item.Entity,
            UserEntity = item.UserEntity,
        });
        item.AnimatorController?.PlayAnimation("Gain", null);
    }

    private void State_Picked_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState((int)StateType.Dead);
    }

    private void State_Dead_Begin() => _gpeInstance.Despawn();
}

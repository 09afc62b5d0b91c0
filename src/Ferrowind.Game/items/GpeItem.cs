using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items;

/// <summary>
/// An item lying in a level for the hero to take: it comes into view glowing in its group's colour, shows its label
/// while the hero stands at it, takes its gold price, and then hands itself to the hero (ordinary items) or first
/// waits for the slot it goes to (active items); it plays its gain and removes itself (<see cref="GpeItemStateMachine"/>).
/// </summary>
public class GpeItem : ActorEntity, IPickable, IWaitingPickup
{
    /// <summary>Text shown when the hero's gold falls short of the price.</summary>
    public const int NotEnoughGoldText = GoldPrice.NotEnoughGoldText;

    public ItemType _itemType = ItemType.Invalid;
    public Animator? _animator;
    public ActiveItemType _activeItemType = ActiveItemType.None;
    public float _labelDisplayUpOffset = 1.5f;
    private CoreEntity? _userEntity;
    public int _priceForOpen;
    private GpeItemStateMachine? _machine;
    private ILocalizationManager? _localization;

    public CoreEntity? UserEntity => _userEntity;

    public ItemType ItemType => _itemType;

    /// <summary>The item is given up to power up the item of the chosen slot instead of being added.</summary>
    public bool InSacrifice { get; set; }

    public ActiveItemType ActiveItemType { get => _activeItemType; set => _activeItemType = value; }

    public GpeItemStateMachine? Machine => _machine;

    public Animator? Animator => _animator;

    [Inject]
    public void Construct(ILocalizationManager? localization = null) => _localization = localization;

    protected override void Awake()
    {
        ActorType = ActorType.Gpe;
        OnPostAwake();
    }

    protected override void Start()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        _animCtrl?.Init(_animator);
        _machine = new GpeItemStateMachine();
        Init(_machine);
        _machine.Init(this, GpeItemStateMachine.StateType.Born);
    }

    protected override void Update() => _stateMachine?.UpdateState(Time.DeltaTime);

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        _priceForOpen = Entity is { hasChestPrice: true } entity ? entity.chestPrice.Value : 0;
    }

    public override void OnEntityDestroy()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.HideItemLabel, new HideLabelData { OwnerEntity = Entity });
        base.OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _collisionCtrl?.EnableAllCollision(true);
    }

    public void ReadyToPickUp(bool isReady)
    {
        if (isReady)
            MessageCenter.Instance.PostMessage(LogicMessageType.ShowItemLabel, new ItemLabelDisplayData { OwnerEntity = Entity, DisplayUpOffset = _labelDisplayUpOffset, ItemType = _itemType });
        else
            MessageCenter.Instance.PostMessage(LogicMessageType.HideItemLabel, new HideLabelData { OwnerEntity = Entity });
    }

    /// <summary>
    /// Takes the price and moves the item on, to its slot choice (active items) or to the hero. Only the call that
    /// moves it out of <c>Idle</c> is charged: a press while it already waits or goes costs nothing more.
    /// </summary>
    public bool PickUp(Hero user)
    {
        if (!GoldPrice.Affords(user, _priceForOpen, _localization))
            return false;
        var attribute = user.Attribute;
        var leavesIdle = _machine is null || _machine.IsState(_machine.Idle) || _machine.IsState(_machine.Born);
        if (leavesIdle)
            attribute.ConsumeGold(_priceForOpen);
        _userEntity = user.Entity;
        _machine?.SwitchState((int)(Tool.IsActiveItem(_itemType) ? GpeItemStateMachine.StateType.Select : GpeItemStateMachine.StateType.Picked));
        return true;
    }

    public void ExitTrigger()
    {
    }
}

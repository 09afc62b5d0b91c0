using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>
/// The sacrifice altar: opened for free with the use control, it shows its opening, asks for an offer of five items
/// (<c>TryToSacrificeItem</c>, answered by <see cref="SacrificeItemSystem"/>) and waits while the sacrifice dialog is
/// open; hiding the dialog (<c>HideSacrificeItem</c>) sends it back to waiting, to be opened again
/// (<see cref="SacrificeStateMachine"/>). It remembers the offer it made, so an exchange can only take an item it
/// offered.
/// </summary>
public class Sacrifice : ActorEntity, IPickable
{
    public EffectType _sacrificeIdle = EffectType.Invalid;
    public EffectType _sacrificeOpen = EffectType.Invalid;
    public float _showTime = 0.6f;
    public float _labelDisplayUpOffset = 3.5f;
    public AudioClipType _openAudio = AudioClipType.None;
    private CoreEntity? _userEntity;
    private SacrificeStateMachine? _machine;
    private ItemType[] _offer = [];

    public bool IsSacrificing;
    public bool IsUsed;
    public bool IsOpenedOnce;

    public EffectType SacrificeIdle => _sacrificeIdle;

    public EffectType SacrificeOpen => _sacrificeOpen;

    public float ShowTime => _showTime;

    public AudioClipType OpenAudio => _openAudio;

    public CoreEntity? UserEntity => _userEntity;

    public SacrificeStateMachine? Machine => _machine;

    /// <summary>The items of the altar's newest offer (none before its first).</summary>
    public IReadOnlyList<ItemType> Offer => _offer;

    /// <summary>The altar whose entity this is, when its view is in the scene.</summary>
    public static Sacrifice? Of(CoreEntity? entity) =>
        entity is { isEnabled: true, hasCoreId: true }
        && Contexts.sharedInstance.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value) is { hasObjectInstance: true } twin
        && twin.objectInstance.Value is BaseObject { View: { } view }
            ? view.GetComponent<Sacrifice>()
            : null;

    protected override void Awake()
    {
        ActorType = ActorType.Chest;
        OnPostAwake();
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.GenerateSacrificeItems, OnOffer, this);
        center.Register(LogicMessageType.RefreshSacrificeItems, OnRefreshed, this);
    }

    protected override void Start()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        _machine = new SacrificeStateMachine();
        Init(_machine);
        _machine.Init(this, SacrificeStateMachine.StateType.Idle);
    }

    protected override void Update() => _stateMachine?.UpdateState(Time.DeltaTime);

    protected override void OnDestroy()
    {
        _machine?.SwitchState((int)SacrificeStateMachine.StateType.Destroy);
        base.OnDestroy();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        IsSacrificing = IsUsed = IsOpenedOnce = false;
        _offer = [];
    }

    public override void OnEntityDestroy()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItemLabel, new HideLabelData { OwnerEntity = Entity });
        base.OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _collisionCtrl?.EnableAllCollision(true);
    }

    /// <summary>Whether an exchange may take this item: the altar is sacrificing and its offer holds it.</summary>
    public bool Offers(ItemType item) => IsSacrificing && Array.IndexOf(_offer, item) >= 0;

    /// <summary>An exchange at this altar went through.</summary>
    public void OnExchanged()
    {
        if (IsSacrificing)
            IsUsed = true;
    }

    private void OnOffer(Message msg)
    {
        if (msg.Data is GenerateSacrificeItemsData data && Entity is not null && ReferenceEquals(data.GpeEntity, Entity))
            _offer = data.Items ?? [];
    }

    private void OnRefreshed(Message msg)
    {
        if (msg.Data is RefreshSacrificeItemData data && Entity is not null && ReferenceEquals(data.GpeEntity, Entity))
            _offer = data.Items ?? [];
    }

    public void ReadyToPickUp(bool isReady)
    {
        if (isReady)
            MessageCenter.Instance.PostMessage(LogicMessageType.ShowSacrificeItemLabel, new SacrificeLabelDisplayData { OwnerEntity = Entity, DisplayUpOffset = _labelDisplayUpOffset });
        else
            MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItemLabel, new HideLabelData { OwnerEntity = Entity });
    }

    /// <summary>Opening the altar costs nothing.</summary>
    public bool PickUp(Hero user)
    {
        _userEntity = user.Entity;
        _machine?.SwitchState((int)SacrificeStateMachine.StateType.Opening);
        return true;
    }

    public void ExitTrigger() =>
        MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItemLabel, new HideLabelData { OwnerEntity = Entity });
}

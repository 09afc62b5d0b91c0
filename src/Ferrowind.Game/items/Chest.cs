using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>
/// A chest the hero opens for gold (its entity's <c>ChestPrice</c>, free without one) or that a chest trigger opens for
/// free: it is born, waits, raises the offer of its kind, plays its opening and despawns (<see cref="ChestStateMachine"/>).
/// It announces itself once, the first time it stands inside the camera's view.
/// </summary>
public class Chest : ActorEntity, IPickable
{
    public ChestType _chestType = ChestType.Angel;
    public Animator? _animator;
    public float _chestLootShowTime;
    public float _labelDisplayUpOffset = 3.5f;
    public EffectType _runeIdle = EffectType.Invalid;
    public EffectType _runeOpen = EffectType.Invalid;
    public EffectType _chestIdle = EffectType.Invalid;
    public EffectType _chestOpen = EffectType.Invalid;
    public AudioClipType _openAudio = AudioClipType.None;
    private CoreEntity? _userEntity;
    public int _priceForOpen;
    public int _expValueForDrop = 1;
    private ChestStateMachine? _machine;
    private ILocalizationManager? _localization;

    public ChestType GetChestType => _chestType;

    public float ChestLootShowTime => _chestLootShowTime;

    public EffectType RuneIdle => _runeIdle;

    public EffectType RuneOpen => _runeOpen;

    public EffectType ChestIdle => _chestIdle;

    public EffectType ChestOpen => _chestOpen;

    public AudioClipType OpenAudio => _openAudio;

    public CoreEntity? UserEntity => _userEntity;

    /// <summary>Gold taken when the hero opens it.</summary>
    public int PriceForOpen => _priceForOpen;

    public ChestStateMachine? Machine => _machine;

    public Animator? Animator => _animator;

    [Inject]
    public void Construct(ILocalizationManager? localization = null) => _localization = localization;

    protected override void Awake()
    {
        ActorType = ActorType.Chest;
        OnPostAwake();
    }

    protected override void Start()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        _animCtrl?.Init(_animator);
        _machine = new ChestStateMachine();
        Init(_machine);
        _machine.Init(this, ChestStateMachine.StateType.Born);
    }

    protected override void Update()
    {
        _stateMachine?.UpdateState(Time.DeltaTime);
        _machine?.AnnounceWhenFirstSeen();
    }

    /// <summary>Faces the camera side of the level and takes its price from the entity.</summary>
    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        _priceForOpen = Entity is { hasChestPrice: true } entity ? entity.chestPrice.Value : 0;
    }

    public override void OnEntityDestroy()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.HideChestLabel, new HideLabelData { OwnerEntity = Entity });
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
            MessageCenter.Instance.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = Entity, DisplayUpOffset = _labelDisplayUpOffset, GoldNum = _priceForOpen });
        else
            MessageCenter.Instance.PostMessage(LogicMessageType.HideChestLabel, new HideLabelData { OwnerEntity = Entity });
    }

    /// <summary>
    /// Opens the chest for its price. Only a chest that is still being born or waiting can be opened: one that is
    /// already opening answers false, takes nothing and says nothing, so stepping out and back in during the
    /// opening never pays twice. Too little gold is the not-enough-gold notice and false.
    /// </summary>
    public bool PickUp(Hero user)
    {
        if (_machine is { } machine && !machine.IsState(machine.Born) && !machine.IsState(machine.Idle))
            return false;
        if (!GoldPrice.Affords(user, _priceForOpen, _localization))
            return false;
        user.Attribute.ConsumeGold(_priceForOpen);
        _userEntity = user.Entity;
        _machine?.SwitchState((int)ChestStateMachine.StateType.Opening);
        return true;
    }

    public void ExitTrigger()
    {
    }
}

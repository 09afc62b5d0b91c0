using Ferrowind.Ecs.Systems;
using Ferrowind.Game.App.Factories;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using R3;

namespace Ferrowind.Game.App.Spawning;

/// <summary>
/// Turns spawn requests into Core entities during message delivery, <c>CoreId</c> last so the view bridge sees
/// them complete; and spawns asset-reference monsters once their asset has loaded.
/// </summary>
public sealed class HandleSpawnActorMessageSystem : IInitializeSystem, ITearDownSystem
{
    private readonly CoreContext _context;
    private readonly MessageCenter _messageCenter;
    private readonly CoreIdGenerator _idGenerator;
    private readonly ILogger _logger;
    private readonly SceneObjectFactoryR _sceneObjectFactory;
    private readonly IResourceDestroyerR _destroyer;
    private readonly CompositeDisposable _disposables = new();
    private bool _tornDown;

    public HandleSpawnActorMessageSystem(CoreContext context, MessageCenter messageCenter, CoreIdGenerator idGenerator,
        ILogger logger, SceneObjectFactoryR sceneObjectFactory, IResourceDestroyerR destroyer)
    {
        _context = context;
        _messageCenter = messageCenter;
        _idGenerator = idGenerator;
        _logger = logger;
        _sceneObjectFactory = sceneObjectFactory;
        _destroyer = destroyer;
    }

    public void Initialize()
    {
        // The request is read into the new entity's components while it is delivered (its buff handed over), so it
        // may serve a later request.
        _messageCenter.ObserveOnTransient(LogicMessageType.TryToSpawnActorWhitContinuedBuff)
            .Select(static msg => msg.DataAs<SpawnActorData>()).Where(static data => data is not null)
            .Subscribe(this, static (data, self) => self.SpawnActor(data!)).AddTo(_disposables);
        _messageCenter.ObserveOn(LogicMessageType.TryToSpawnMonsterR)
            .Select(static msg => msg.DataAs<SpawnMonsterDataR>()).Where(static data => data is not null)
            .Subscribe(this, static (data, self) => self.SpawnMonsterR(data!)).AddTo(_disposables);
        _messageCenter.ObserveOn(LogicMessageType.PreloadMonsterR)
            .Select(static msg => msg.DataAs<PreloadMonsterDataR>()).Where(static data => data is not null)
            .Subscribe(this, static (data, self) => self.Preload(data!)).AddTo(_disposables);
    }

    public void TearDown()
    {
        _tornDown = true;
        _disposables.Dispose();
    }

    /// <summary>Creates the request's entity; nothing when its id range has no free id.</summary>
    public CoreEntity? SpawnActor(SpawnActorData data)
    {
        var id = _idGenerator.Next(CoreTypeOf(data.ActorType));
        if (id == CoreIdGenerator.NoId)
            return null;

        var entity = _context.CreateEntity();
        entity.AddLogicSpawnActor(data.UniqueId, data.ParentEntity, (int)data.ParentActorType, data.OwnerEntity, (int)data.OwnerActorType);
        switch (data.ActorType)
        {
            case ActorType.Monster:
            case ActorType.Boss:
                entity.AddLogicSpawnMonster(data.Level);
                if (data.GuardMode)
                    entity.AddLogicGuardMonster(data.IngoreHero);
                break;
            case ActorType.Bullet:
                if (data.AliveTime > 0f || data.BounceCount > 0 || data.MoveDistance > 0f)
                    entity.AddLogicSpawnBullet(data.AliveTime, data.BounceCount, data.MoveDistance);
                break;
            case ActorType.DamageZone:
                if (data.AliveTime > 0f || data.HpPerUnit > 0 || data.AppearCount > 0)
                    entity.AddLogicSpawnDamageZone(data.AliveTime, data.HpPerUnit, data.AppearCount, data.SearchRange);
                break;
            case ActorType.Orb:
                entity.AddLogicSpawnOrb(data.OrbValue);
                break;
            case ActorType.Ghost:
                if (data.AliveTime > 0f)
                    entity.AddLogicSpawnGhost(data.AliveTime);
                break;
        }
        entity.AddLogicAttackData(data.HurtValue, data.HurtValueBase, data.HurtDelay, data.HealValue, data.AttackScale,
            data.IsFastAttack, data.AttackFreezeAnimTime, data.AttackFreezeAnimTimeLong, TakeAttackBuff(data));
        entity.AddScale(data.Scale);
        entity.AddDamage(data.HurtValue);
        entity.AddHeal(data.HealValue);
        entity.AddPosition(data.Position);
        entity.AddRotation(data.Rotation);
        AddIdAndType(entity, data, id);
        return entity;
    }

    // The entity's own copy of the request's buff; the record the dispatcher made for this request alone is handed
    // over as it is (a copy would equal it): the request still shows it, and a request posted again gets a new one.
    private static AttackBuff? TakeAttackBuff(SpawnActorData data)
    {
        if (data.AttackBuff is not { } buff)
            return null;
        if (!ReferenceEquals(buff, data.AttackBuffMadeForIt))
            return buff.Clone();
        data.AttackBuffMadeForIt = null;
        data.AttackBuffHandedOver = buff;
        buff.IsRebound = false;
        return buff;
    }

    /// <summary>The family flag, then the id, then the object type (an equipment pickup's equipment id instead).</summary>
    public void AddIdAndType(CoreEntity entity, SpawnActorData data, ushort id)
    {
        switch (data.ActorType)
        {
            case ActorType.Hero:
                entity.isHero = true;
                entity.AddCoreId(id);
                entity.AddObjectType((int)data.ObjectType);
                break;
            case ActorType.Monster:
            case ActorType.Boss:
                entity.isMonster = true;
                entity.AddCoreId(id);
                entity.AddObjectType((int)data.ObjectType);
                break;
            case ActorType.Bullet:
            case ActorType.DamageZone:
            case ActorType.Ghost:
                entity.isBullet = true;
                entity.AddCoreId(id);
                entity.AddObjectType((int)data.ObjectType);
                break;
            case ActorType.Chest:
                entity.isChest = true;
                entity.AddCoreId(id);
                entity.AddObjectType((int)data.ObjectType);
                break;
            case ActorType.Equipment:
                entity.AddCoreId(id);
                entity.AddEquipmentIdR(data.OrbValue);
                break;
            default:
                entity.AddCoreId(id);
                entity.AddObjectType((int)data.ObjectType);
                break;
        }
    }

    /// <summary>
    /// Waits for the monster's asset, then creates it. A spawn whose level was torn down while it waited is
    /// dropped, so it never lands in the next level.
    /// </summary>
    public async void SpawnMonsterR(SpawnMonsterDataR data)
    {
        var generation = _destroyer.Generation;
        try
        {
            await _sceneObjectFactory.Preload(data.MonsterId);
        }
        catch (Exception ex)
        {
            _logger.Exception(ex, null);
            return;
        }
        if (_tornDown || generation != _destroyer.Generation)
            return;
        var id = _idGenerator.Next(CoreType.DynamicMonster);
        if (id == CoreIdGenerator.NoId)
            return;
        var entity = _context.CreateEntity();
        entity.AddPosition(data.Position);
        entity.AddRotation(data.Rotarion);
        entity.AddLevel(data.Level);
        entity.AddObjectType(data.MonsterId);
        entity.isObjectR = true;
        entity.isMonster = true;
        entity.AddCoreId(id);
    }

    private void Preload(PreloadMonsterDataR data) => ObserveFailure(_sceneObjectFactory.Preload(data.MonsterId));

    private async void ObserveFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception ex)
        {
            _logger.Exception(ex, null);
        }
    }

    private static CoreType CoreTypeOf(ActorType type) => type switch
    {
        ActorType.Hero => CoreType.Hero,
        ActorType.Monster or ActorType.Boss => CoreType.DynamicMonster,
        ActorType.Bullet or ActorType.DamageZone or ActorType.Ghost => CoreType.Bullet,
        ActorType.Chest => CoreType.StaticGpe,
        ActorType.Equipment => CoreType.DynamicGpe,
        _ => CoreType.DynamicUnknown,
    };
}

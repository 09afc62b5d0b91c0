using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.SaveFile;
using Game.Core;
using R3;
using SkillVariationType = Ferrowind.Game.Entities.Catalogues.SkillVariationType;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Routes the hero messages: relays input as requests, hands launch, destination and direction commands to the
/// hero that sent them, pickups, orbs, sacrifices and skill cards to their hero, defence buffs from zones, level
/// cleans, holds and cutscenes, saves event items as they change, resets the main hero's saved progress when its
/// death is final (a second death, or a refused revive) or the game ends, and re-posts every spawn request as
/// <c>TryToSpawnActorWhitContinuedBuff</c> after the hero that really owns it let its continued-effect items amend
/// the request's buff. Its handlers go when the scene's container is disposed.
/// </summary>
public sealed class HeroMessageDispatcher : IDisposable
{
    /// <summary>A living hero opening an object revives a dead hero within this distance.</summary>
    public const float ReviveNearbyRange = 3f;

    private readonly MessageCenter _messageCenter;
    private readonly CompositeDisposable _registrations = new();

    // Main heroes whose dead state has begun and that have not revived since.
    private readonly HashSet<Hero> _deadHeroes = new();

    public HeroMessageDispatcher(MessageCenter messageCenter, CoreContext? core = null)
    {
        _messageCenter = messageCenter;
        On(LogicMessageType.TriggerMove, static (self, msg) => self.OnSingleClicked(msg));
        On(LogicMessageType.UpdateDestination, static (_, msg) => OnUpdatePosition(msg));
        Relay(LogicMessageType.TriggerDirMove, LogicMessageType.TryToUpdateMoveDir);
        On(LogicMessageType.UpdateMoveDir, static (_, msg) => OnUpdateMoveDir(msg));
        On(LogicMessageType.UpdateState, static (_, msg) =>
        {
            if (msg.DataAs<StateChangeData>() is { } data && Find(data.Entity) is { IsAlive: true } hero)
                hero.State = data.StateId;
        });
        On(LogicMessageType.TriggerActiveItem, static (_, msg) =>
        {
            if (msg.Data is TriggerActiveItemData data && Find(msg.Sender) is { IsAlive: true } hero)
            {
                data.Entity = msg.Sender;
                hero.TriggerActiveItem(data);
            }
        });
        On(LogicMessageType.TouchActiveItem, static (self, msg) =>
        {
            if (msg.Data is TriggerActiveItemData data)
                self._messageCenter.PostMessage(WorldManager.Instance.WorldData?.IsSelectItem == true
                    ? LogicMessageType.TryToPickItem : LogicMessageType.TryToTriggerActiveItem, data);
        });
        Relay(LogicMessageType.TriggerSkill, LogicMessageType.TryToLaunchSkill);
        On(LogicMessageType.LaunchSkill, static (_, msg) => OnLaunchSkill(msg));
        On(LogicMessageType.TriggerOpenGpe, static (self, _) => self._messageCenter.PostMessage(LogicMessageType.TryToOpenGpe, null));
        On(LogicMessageType.OpenGpe, static (_, msg) => OnOpenGpe(msg));
        On(LogicMessageType.StartPickUpItem, static (_, msg) => OnPickUpItem(msg));
        On(LogicMessageType.SacrificeItemSuccessful, static (_, msg) =>
        {
            if (msg.DataAs<SascrificeItemSuccessfulData>() is not { } data || Main is not { } hero)
                return;
            // Only an exchange the altar offered, for an item the hero holds; only that altar counts as used.
            if (Sacrifice.Of(data.GpeEntity) is not { } altar || !altar.Offers(data.AcquireItem) || hero.GetItemCount(data.SacrificeItem) <= 0)
            {
                msg.Center?.Logger?.Warning($"Refused the exchange of {data.SacrificeItem} for {data.AcquireItem}: not offered by that altar, or not held");
                return;
            }
            altar.OnExchanged();
            hero.RemoveItem(data.SacrificeItem);
            if (Tool.IsActiveItem(data.AcquireItem))
                hero.AddActiveItem(data.AcquireItem, 1);
            else
                hero.PickUpItem(data.AcquireItem, 1, ActiveItemType.None);
        });
        On(LogicMessageType.TryAddHeroHp, static (_, msg) =>
        {
            if (msg.DataAs<HeroAddHpData>() is { } data && Find(data.HeroEntity) is { IsAlive: true } hero)
                hero.AddHp(data.Value, data.Reason.ReasonType);
        });
        On(LogicMessageType.TryAddHeroExp, static (_, msg) =>
        {
            if (msg.DataAs<HeroAddExpData>() is { } data && Find(data.HeroEntity) is { IsAlive: true } hero)
                hero.AddExp(data.Value);
        });
        On(LogicMessageType.TryAddHeroGold, static (_, msg) =>
        {
            if (msg.DataAs<HeroAddGoldData>() is { } data && Find(data.HeroEntity) is { IsAlive: true } hero)
                hero.AddGold(data.Value);
        });
        On(LogicMessageType.TryAddHeroMeat, static (_, msg) =>
        {
            if (msg.DataAs<HeroAddMeatData>() is { } data && Find(data.HeroEntity) is { IsAlive: true } hero)
                hero.Attribute.Meat += data.Value;
        });
        On(LogicMessageType.CleanLevel, static (_, _) =>
        {
            foreach (var hero in Heroes.ToArray())
                hero.OnSwitchLevel();
        });
        On(LogicMessageType.StartDefenceBuff, static (_, msg) =>
        {
            if (msg.DataAs<StartDefenceBuffData>() is { } data && FindActor(data.Target) is { IsAlive: true, BuffController: { } buffs })
                buffs.AddBuff(new DefenceBuff { ReduceDamageRatio = data.ReduceDamageRatio, Duration = data.Duration }, true);
        });
        On(LogicMessageType.StopDefenceBuff, static (_, msg) =>
        {
            if (msg.DataAs<StopDefenceBuffData>() is { } data && FindActor(data.Target) is { BuffController: { } buffs })
                buffs.RemoveBuff(BuffType.Defence);
        });
        On(LogicMessageType.MainHeroInventoryItemChanged, static (_, msg) =>
        {
            if (msg.Data is InventoryItemChangedData data && Tool.IsEventItem(data.ItemType) && Main is { } hero && SaveData is { } save)
            {
                save.UpdateOwnEventItem(hero.Attribute.HeroCategory, data.ItemType, data.ItemCount, data.ActiveItemType);
                GameDataManager.Instance?.Save();
            }
        });
        On(LogicMessageType.StartHeroCutscene, static (_, msg) =>
        {
            if (msg.Data is not HeroCutsceneData data)
                return;
            WorldManager.Instance.InputManager?.ActiveInput(false);
            foreach (var hero in Affected(data))
                hero.CutsceneMode = true;
        });
        On(LogicMessageType.FinishHeroCutscene, static (_, msg) =>
        {
            if (msg.Data is not HeroCutsceneData data)
                return;
            WorldManager.Instance.InputManager?.ActiveInput(true);
            foreach (var hero in Affected(data))
                hero.FinishCutsceneMode();
        });
        On(LogicMessageType.HoldMovement, static (_, msg) =>
        {
            if (msg.Data is HeroHoldMovement data && Main is { } hero)
                hero.HoldMovement(data.HoldMovement);
        });
        On(LogicMessageType.HeroDead, static (self, msg) => self.OnHeroDead(msg));
        On(LogicMessageType.HeroRevive, static (self, msg) =>
        {
            if (msg.Data is HeroReviveData { HeroInstance: { } hero })
                self._deadHeroes.Remove(hero);
        });
        On(LogicMessageType.GameEnd, static (_, _) =>
        {
            if (Main is { } hero)
                ResetHeroSaveData(hero);
        });
        On(LogicMessageType.QuickUpgradeSkill, static (_, msg) =>
        {
            if (msg.DataAs<QuickUpgradeSkillData>() is { } data && Main is { } hero && !hero.TrySkillUpgrade(data.SkillType))
                hero.HeroSkillVariation?.TryToVariate(data.SkillType);
        });
        // The request is amended and posted on as it is delivered, never kept.
        _messageCenter.ObserveOnTransient(LogicMessageType.TryToSpawnActor)
            .Subscribe(this, static (msg, self) => self.OnTryToSpawnActor(msg)).AddTo(_registrations);
        On(LogicMessageType.TryAddTempSkillCard, static (_, msg) =>
        {
            if (msg.Data is not HeroSkillCardData data || Find(data.HeroEntity) is not { IsAlive: true } hero)
                return;
            if (data.IsTempSkillItem)
                hero.PickUpTempItem(data.ItemType, 1);
            else
                hero.PickUpItem(data.ItemType, 1, ActiveItemType.None);
        });
        // The finished-loading and main-hero-verified messages need nothing of the dispatcher.
        if (core is not null)
            core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.DeadCount)).OnEntityUpdatedObservable()
                .Subscribe(this, static (change, self) => self.OnDeadCountChanged(change)).AddTo(_registrations);
    }

    private static List<Hero> Heroes => WorldManager.Instance.HeroDirector?.GetAllHeros() ?? [];

    private static Hero? Main => WorldManager.Instance.HeroDirector?.GetMainHero();

    /// <summary>The registered hero whose Core entity is the given one.</summary>
    private static Hero? Find(CoreEntity? entity) => WorldManager.Instance.HeroDirector?.FindHero(entity);

    private static Hero? FindActor(ActorEntity? actor) => actor is Hero hero && Heroes.Contains(hero) ? hero : null;

    private static IEnumerable<Hero> Affected(HeroCutsceneData data) => data.JustMainHero ? Main is { } main ? [main] : [] : Heroes.ToArray();

    private static VornSerializableGameData? SaveData => GameDataManager.Instance?.Data<VornSerializableGameData>();

    public void Dispose() => _registrations.Dispose();

    // ---- movement ---------------------------------------------------------------------------------------------

    private void OnSingleClicked(Message msg)
    {
        Vector3? screen = msg.Data switch
        {
            Vector2 point => new Vector3(point, 0f),
            Vector3 point => point,
            _ => null,
        };
        if (screen is not { } at)
            return;
        var ground = MathTool.ToGroundPosition(at);
        if (!float.IsPositiveInfinity(ground.X))
            _messageCenter.PostMessage(LogicMessageType.TryToUpdateDestination, ground);
    }

    private static void OnUpdatePosition(Message msg)
    {
        Vector3? point = msg.Data switch
        {
            Vector3 position => position,
            UpdateDestinationData data => data.Position,
            _ => null,
        };
        if (point is { } destination && Find(msg.Sender) is { IsAlive: true, MoveController: { } move })
            move.SetMoveDestination(destination);
    }

    /// <summary>Only the first registered hero follows the stick; a zero direction stops it where it stands.</summary>
    private static void OnUpdateMoveDir(Message msg)
    {
        if (msg.DataAs<TriggerDirMoveData>() is not { } data || Heroes.FirstOrDefault() is not { } hero)
            return;
        if (hero.DirMoveBlock || !hero.IsAlive || hero.MoveController is not { } move || WorldManager.Instance.CameraManager?.CurrentCamera is null)
            return;
        var position = hero.Transform.Position;
        var direction = data.MoveDir;
        var step = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) * hero.Attribute.Movement.DirMoveDistance : Vector3.Zero;
        var destination = position + step;
        destination.Y = position.Y;
        move.SetMoveDestination(destination);
    }

    // ---- skills -----------------------------------------------------------------------------------------------

    private static void OnLaunchSkill(Message msg)
    {
        if (Find(msg.Sender) is not { } hero || !hero.IsAlive)
            return;
        var launch = msg.Data switch
        {
            LaunchSkillData ready => ready,
            TriggerSkillData trigger => new LaunchSkillData { Entity = msg.Sender, SkillType = trigger.SkillType, PickingRay = Aim(hero, trigger) },
            _ => null,
        };
        if (launch is not null)
            hero.LaunchSkill(launch);
    }

    /// <summary>The payload's ray, or, aiming by a stick direction, a ray from above the hero along the camera-turned direction.</summary>
    private static Ray Aim(Hero hero, TriggerSkillData trigger)
    {
        if (trigger.UsePickingRay || MathTool.EqualWith(trigger.FacingDir, Vector3.Zero, 0.1f)
            || WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return trigger.PickingRay;
        var direction = MathTool.CorrectMoveDirWithLookDirection(camera, trigger.FacingDir);
        var logic = hero.GetLogicPosition();
        var origin = logic + Vector3.UnitY;
        return new Ray(origin, Vector3.Normalize(logic + direction - origin));
    }

    // ---- use key, pickups ---------------------------------------------------------------------------------------

    private static void OnOpenGpe(Message msg)
    {
        if (msg.Sender is not { isEnabled: true } sender || Find(sender) is not { } hero)
            return;
        if (hero.IsAlive && ClosestOtherHero(hero, ReviveNearbyRange) is { ActorStatus: ActorStatus.Dead, Entity: { } dead })
            dead.ReplaceReviveEvent(0);
        if (hero.IsAlive && hero.GetComponent<PickHandler>() is { } picker)
            picker.PickUp(hero);
    }

    /// <summary>The nearest other registered hero strictly within the range on the ground plane.</summary>
    private static Hero? ClosestOtherHero(Hero hero, float range)
    {
        Hero? best = null;
        var bestDistance = range * range;
        foreach (var other in Heroes)
        {
            if (ReferenceEquals(other, hero))
                continue;
            var d = other.Transform.Position - hero.Transform.Position;
            var squared = d.X * d.X + d.Z * d.Z;
            if (squared < bestDistance)
            {
                bestDistance = squared;
                best = other;
            }
        }
        return best;
    }

    private static void OnPickUpItem(Message msg)
    {
        if (msg.Data is not PickUpItemData data || Find(data.UserEntity) is not { IsAlive: true } hero)
            return;
        if (data.ItemEntity is { hasItemQuantity: true } item)
        {
            if (data.InSacrifice)
                hero.Inventory?.PowerupItem(1, data.ActiveItemType);
            else
                PickUpIntoSlot(hero, data.ItemType, item.itemQuantity.Value, data.ActiveItemType);
        }
#pragma warning disable CS0612 // a skill point on the ground is still picked up
        else if (data.ItemType == Ferrowind.Game.Entities.Catalogues.ItemType.SkillPoint)
#pragma warning restore CS0612
        {
            hero.PickUpXuLing();
        }
    }

    /// <summary>
    /// A world item into the slot its pick-up was given: a new active item is equipped there, and what another kind
    /// held in that slot is dropped first.
    /// </summary>
    private static void PickUpIntoSlot(Hero hero, ItemType type, int count, ActiveItemType slot)
    {
        var isNewActive = Tool.IsActiveItem(type) && slot != ActiveItemType.None && hero.Inventory?.GetItem(type) is null;
        if (isNewActive && hero.Inventory!.GetEquipActiveItem(slot) is { Item: { } held } && held.ItemType != type)
            hero.Inventory.DropItem(slot);
        hero.PickUpItem(type, count, slot);
        if (isNewActive)
            hero.EquipeActiveItem(slot, type);
    }

    // ---- death and the saved progress ---------------------------------------------------------------------------

    // A death is final when it is counted a second time: a second death, or a refused revive. The count rises
    // as the hit points fall; the dead state begins after the dying animation, so a second death is already
    // counted when the hero's dead message comes, while a refusal is counted later, with the hero lying dead.
    private void OnHeroDead(Message msg)
    {
        if (msg.Data is not HeroDeadData { HeroInstance: { } hero } || !ReferenceEquals(hero, Main))
            return;
        _deadHeroes.Add(hero);
        if (DeadCount(hero) > 1)
            ResetHeroSaveData(hero);
    }

    private void OnDeadCountChanged(EntityUpdated<CoreEntity> change)
    {
        if (change.NewComponent is not DeadCount now || Find(change.Entity) is not { } hero || !ReferenceEquals(hero, Main))
            return;
        var before = (change.OldComponent as DeadCount)?.Value ?? 0;
        if (before <= 1 && now.Value > 1 && _deadHeroes.Contains(hero))
            ResetHeroSaveData(hero);
    }

    private static int DeadCount(Hero hero) => hero.Entity is { hasDeadCount: true } entity ? entity.deadCount.Value : 0;

    /// <summary>The hero's saved run progress back to a new run's: difficulty, level, resources, items but event items, variations.</summary>
    public static void ResetHeroSaveData(Hero hero)
    {
        if (SaveData is not { } save)
            return;
        var category = hero.Attribute.HeroCategory;
        save.SetGameDifficulty(category, 0);
        save.SetMapLevelIndex(category, 0);
        save.SetHeroInfo(category, 0, 0, 0);
        save.RemoveItemAndKeepEventItem(category);
        for (var skill = 0; skill < (int)SkillType.Count; skill++)
            save.SetHeroSkillVariation(category, skill, SkillVariationType.Default);
        GameDataManager.Instance?.Save();
        SaveDataReset?.Invoke(hero);
    }

    /// <summary>Raised after a hero's saved progress was reset.</summary>
    public static event Action<Hero>? SaveDataReset;

    // ---- spawn requests ---------------------------------------------------------------------------------------

    private void OnTryToSpawnActor(Message msg)
    {
        if (msg.Data is null)
            return;
        // Continued-effect items amend only the requests their own hero really owns; every request goes on.
        if (msg.Data is SpawnActorData data)
        {
            var owner = RealOwnerEntity(data);
            foreach (var hero in Heroes)
            {
                if (hero.Entity is { } entity && ReferenceEquals(owner, entity))
                {
                    // A request posted again after its entity took its record gets a record of its own. The record
                    // is lent by the loop's spares: a projectile hands it back when it ends.
                    if (data.AttackBuff is null || ReferenceEquals(data.AttackBuff, data.AttackBuffHandedOver))
                    {
                        var made = AttackBuffSpares.Take();
                        made.CriticalChance = hero.Attribute.CriticalChance;
                        made.CriticalRatio = hero.Attribute.CriticalRatio;
                        data.AttackBuff = made;
                        data.AttackBuffMadeForIt = made;
                    }
                    hero.ApplyContinuedAttckBuff(data.AttackBuff);
                }
            }
        }
        _messageCenter.PostMessage(LogicMessageType.TryToSpawnActorWhitContinuedBuff, msg.Data);
    }

    /// <summary>The Core entity at the top of the request's owner chain (an owner's own owner, and so on).</summary>
    private static CoreEntity? RealOwnerEntity(SpawnActorData data)
    {
        var owner = data.OwnerEntity;
        if (owner is null)
            return null;
        var hero = Find(owner);
        if (hero is not null)
            return Tool.GetRealOwner(hero)?.Entity ?? owner;
        var actor = SearchTool.FindActor(owner, data.OwnerActorType);
        return Tool.GetRealOwner(actor)?.Entity ?? owner;
    }

    private void On(LogicMessageType type, Action<HeroMessageDispatcher, Message> handler) =>
        _messageCenter.ObserveOn(type).Subscribe((this, handler), static (msg, state) => state.handler(state.Item1, msg)).AddTo(_registrations);

    private void Relay(LogicMessageType from, LogicMessageType to) =>
        _messageCenter.ObserveOn(from)
            .Subscribe((this, to), static (msg, state) => state.Item1._messageCenter.PostMessage(state.to, msg.Data))
            .AddTo(_registrations);
}

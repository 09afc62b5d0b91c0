using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Enemies;

// What a dying monster leaves for the main hero: orbs, a skill point, an item-loot request and equipment. Each
// drop only asks for a spawn; the pickups live on after the monster despawns.
public partial class EnemyStateMachine<T>
{
    private static Hero? LivingMainHero() =>
        WorldManager.Instance.HeroDirector?.GetMainHero() is { ActorStatus: ActorStatus.Alive, IsDestroyed: false } hero ? hero : null;

    // The request comes from the message centre's spares: it is the centre's once posted.
    private static void PostSpawn(ObjectType objectType, ActorType actorType, Vector3 position, Hero owner, int value)
    {
        var center = MessageCenter.Instance;
        var data = center.TakePayload<SpawnActorData>();
        data.ObjectType = objectType;
        data.ActorType = actorType;
        data.Position = position;
        data.Rotation = Quaternion.Identity;
        data.OwnerEntity = owner.Entity;
        data.OrbValue = value;
        center.PostMessage(LogicMessageType.TryToSpawnActor, data);
    }

    /// <summary>Experience, gold (with the empty gold that only flies), hit-point and meat orbs; true when any was posted.</summary>
    protected bool DropOrb()
    {
        if (LivingMainHero() is not { } hero)
            return false;
        var position = _enemyInstance.GetLogicPosition();
        var drop = Attribute.DropParam;
        var posted = false;
        if (drop.Exp >= 1)
        {
            PostSpawn(ObjectType.Orb_Exp, ActorType.Orb, position, hero, drop.Exp);
            posted = true;
        }
        for (var i = 0; i < drop.Gold; i++)
            PostSpawn(ObjectType.Orb_Gold, ActorType.Orb, position, hero, 1);
        for (var i = 0; i < 2 * drop.Gold; i++)
            PostSpawn(ObjectType.Orb_Gold, ActorType.Orb, position, hero, 0);
        posted |= drop.Gold > 0;
        if (drop.Hp > 0 && RandomTool.NormalRandom(drop.HpDropChance))
        {
            PostSpawn(ObjectType.Orb_Hp, ActorType.Orb, position, hero, drop.Hp);
            posted = true;
        }
        if (drop.Meat >= 1 && RandomTool.NormalRandom(drop.MeatDropChance))
        {
            PostSpawn(ObjectType.Orb_Meat, ActorType.Orb, position, hero, drop.Meat);
            posted = true;
        }
        return posted;
    }

    /// <summary>A skill-point pickup by its chance.</summary>
    protected void DropSkillItem()
    {
        if (LivingMainHero() is not { } hero || !RandomTool.NormalRandom(Attribute.DropParam.SkillItemDropChance))
            return;
#pragma warning disable CS0612 // the skill-point pickup is still dropped by monsters
        PostSpawn(ObjectType.Item_SkillPoint, ActorType.Gpe, _enemyInstance.GetLogicPosition(), hero, 0);
#pragma warning restore CS0612
    }

    /// <summary>
    /// Item loot: by its chance (the guard-mode chance in guard mode) a loot event of its own at the monster's
    /// position, with the items not to offer: the monster's exclusions and the hero's saved event items.
    /// </summary>
    protected virtual void DropItem()
    {
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        var owned = Tool.GetSaveEventItems(hero.Attribute.HeroCategory);
        var table = Attribute.NomalExcludeData.ExcludeTable;
        var excluded = new int[table.Length + owned.Length];
        for (var i = 0; i < table.Length; i++)
            excluded[i] = (int)table[i];
        owned.CopyTo(excluded, table.Length);
        var drop = Attribute.DropParam;
        if (!RandomTool.NormalRandom(Attribute.GuardMode ? drop.GuardModeItemDropChance : drop.ItemDropChance))
            return;
        // One holder entity per drop: two monsters dying in one tick leave two events.
        Contexts.sharedInstance.core.ReplaceMonsterLootEvent(_enemyInstance.Transform.Position, excluded);
    }

    /// <summary>An equipment pickup by its chance, the equipment drawn by weight from the drop table.</summary>
    protected void DropEquipmentR()
    {
        if (LivingMainHero() is not { } hero || !RandomTool.NormalRandom(Attribute.DropParam.EquipmentDropChanceR))
            return;
        // The table is checked non-empty when it loads; without one there is nothing to drop.
        var id = WorldManager.Instance.WorldData?.EquipmentDropTablesR?.Draw(EngineRandom.Value) ?? -1;
        if (id < 0)
            return;
        PostSpawn(default, ActorType.Equipment, _enemyInstance.GetLogicPosition(), hero, id);
    }
}

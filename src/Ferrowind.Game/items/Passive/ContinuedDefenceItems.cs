/*
 * Builds passive items whose effect happens outside their own per-frame update. A mirror keeps one
 * heal record that Stack refills from the settings, and Affect puts a clone of it into the slot of
 * its kind on an attack's buff. A guardian is handed its owner and the owner's health, rolls its
 * chance, and on success Fire posts one or two TryToSpawnActor requests through MessageCenter; the
 * item reports a reaction only if Fire returned true. Stack has to run before Affect for the
 * records to hold settings values. The potion keeps no record and heals directly when it is
 * gained.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// The elemental mirrors ride on the hero's spawned attacks and may heal it when a hit of their element lands; the
// guardians may answer a hit the hero survives with a shield orbit, a thunder orbit or two wind blades; the healing
// potion acts at once.

/// <summary>
/// An elemental mirror: every spawn request of its hero that the dispatcher hands it gets a copy of its heal record;
/// the monster's hit resolution heals the hero by chance when a hit of the mirror's element lands.
/// </summary>
public abstract class MirrorItem<TParam> : Item, IContinuedRelated where TParam : HealItemParam<TParam>, new()
{
    /// <summary>
    /// Kept so that Stack can read the same four values again from whichever settings it is given;
    /// the tuple order is ratio, chance, addition, over-limit addition.
    /// </summary>
    private readonly Func<ItemSettings, (float HealRatio, float HealChance, float Addition, float OverLimit)> _read;

    /// <summary>
    /// Uses the read parameter to fill the data text and leaves out the chance, which does not
    /// change with copies. Without Settings the text is not set, but the item is still built and
    /// can be stacked later.
    /// </summary>
    protected MirrorItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            var (ratio, _, addition, overLimit) = read(settings);
            SetDataText(ratio, addition, overLimit);
        }
    }

    /// <summary>
    /// The live record that Stack overwrites in place, which is why Affect hands out a clone and
    /// not this object.
    /// </summary>
    public TParam Param { get; } = new();

    /// <summary>
    /// Only the ratio passes through Stacked with the copy count; the chance is the record's value
    /// at any count. Both are assigned, not added to, so the earlier contents of Param do not
    /// matter.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (ratio, chance, addition, overLimit) = _read(settings);
        Param.HealRatio = Stacked(settings, ratio, addition, overLimit, totalCount);
        Param.Chance = chance;
    }

    /// <summary>
    /// Nothing here needs time to take effect, so the first update simply clears the flag.
    /// </summary>
    public override void Update(Hero owner) => IsAffecting = false;

    /// <summary>
    /// The clone keeps a later Stack from changing the record that an already spawned attack
    /// carries. The buff reference itself is not replaced; Store writes into the object it points
    /// to.
    /// </summary>
    public void Affect(ref AttackBuff buff) => Store(buff, Param.Clone());

    /// <summary>
    /// Each mirror writes to the slot of its own kind, so different mirrors can ride on one buff
    /// together, while a second write of the same kind replaces the first.
    /// </summary>
    protected abstract void Store(AttackBuff buff, TParam copy);
}

/// <summary>
/// The lambda's order has to match the base's tuple. All four values are floats, so swapping two of
/// them would still compile and give, for example, a chance used as a ratio.
/// </summary>
public sealed class Item_HuangTongXuanJing() : MirrorItem<ItemParam_HuangTongXuanJing>(ItemType.HuangTongXuanJing_51, ElementType.Thunder,
    static s => (s.AttributeHuangTongXuanJing.HealRatio, s.AttributeHuangTongXuanJing.HealChance, s.AttributeHuangTongXuanJing.AdditionHealRatio, s.AttributeHuangTongXuanJing.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_HuangTongXuanJing copy) => buff.Param_HuangTongXuanJing = copy;
}

public sealed class Item_LiMuYuanJing() : MirrorItem<ItemParam_LiMuYuanJing>(ItemType.LiMuYuanJing_52, ElementType.Wind,
    static s => (s.AttributeLiMuYuanJing.HealRatio, s.AttributeLiMuYuanJing.HealChance, s.AttributeLiMuYuanJing.AdditionHealRatio, s.AttributeLiMuYuanJing.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_LiMuYuanJing copy) => buff.Param_LiMuYuanJing = copy;
}

public sealed class Item_ShanLinJing() : MirrorItem<ItemParam_ShanLinJing>(ItemType.ShanLinJing_53, ElementType.Earth,
    static s => (s.AttributeShanLinJing.HealRatio, s.AttributeShanLinJing.HealChance, s.AttributeShanLinJing.AdditionHealRatio, s.AttributeShanLinJing.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ShanLinJing copy) => buff.Param_ShanLinJing = copy;
}

public sealed class Item_ZhuQueJing() : MirrorItem<ItemParam_ZhuQueJing>(ItemType.ZhuQueJing_54, ElementType.Fire,
    static s => (s.AttributeZhuQueJing.HealRatio, s.AttributeZhuQueJing.HealChance, s.AttributeZhuQueJing.AdditionHealRatio, s.AttributeZhuQueJing.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ZhuQueJing copy) => buff.Param_ZhuQueJing = copy;
}

public sealed class Item_GanLuJing() : MirrorItem<ItemParam_GanLuJing>(ItemType.GanLuJing_55, ElementType.Ice,
    static s => (s.AttributeGanLuJing.HealRatio, s.AttributeGanLuJing.HealChance, s.AttributeGanLuJing.AdditionHealRatio, s.AttributeGanLuJing.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_GanLuJing copy) => buff.Param_GanLuJing = copy;
}

/// <summary>A guardian: on a hit its owner survives, a roll of the owner keyed by the item's kind may spawn its answer.</summary>
public abstract class GuardianItem<TParam>(ItemType itemType) : Item(itemType), IDefenceRelated where TParam : ItemParam<TParam>, new()
{
    /// <summary>
    /// Read at the moment of the hit and not cloned, so the values of the latest Stack apply to the
    /// next answer.
    /// </summary>
    public TParam Param { get; } = new();

    protected abstract float Chance { get; }

    public void Affect(ActorEntity ownerEntity, ActorHealth health)
    {
        // The entity is checked before the roll, so an owner without one takes no roll at all. The
        // item kind is the key of the roll.
        if (ownerEntity.Entity is not { } entity || !RandomTool.AttemptRelatedRandom(entity, (int)ItemType, Chance))
            return;
        // A successful roll is not enough to report a reaction: Fire can still decline, as the
        // wind blades do for an owner that is not a hero.
        if (Fire(ownerEntity, entity, health))
            PostReacting();
    }

    /// <summary>Posts the spawn requests; false when nothing was spawned.</summary>
    protected abstract bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health);

    /// <summary>
    /// Fills what the answers have in common, with the same entity as both owner and parent.
    /// Callers must still set rotation, element, and lifetime or move distance. Each call builds a
    /// new object, so two requests can differ without touching each other.
    /// </summary>
    protected static SpawnActorData Request(ObjectType objectType, ActorType actorType, ActorEntity owner, CoreEntity entity) => new()
    {
        ObjectType = objectType,
        ActorType = actorType,
        OwnerEntity = entity,
        OwnerActorType = owner.ActorType,
        ParentEntity = entity,
        ParentActorType = owner.ActorType,
        Position = owner.GetLogicPosition(true),
    };
}

/// <summary>An earth shield orbit whose hit points are a share of the owner's maximum.</summary>
public sealed class Item_JinJueDiZunHuan : GuardianItem<ItemParam_JinJueDiZunHuan>
{
    public Item_JinJueDiZunHuan() : base(ItemType.JinJueDiZunHuan_39)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeJinJueDiZunHuan is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    protected override float Chance => Param.Chance;

    /// <summary>
    /// Copies lengthen the shield's life; its hit point share and its chance stay those of the
    /// record.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinJueDiZunHuan;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.ShieldHpRatio = r.ShieldHpRatio;
        Param.Chance = r.Chance;
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        var request = Request(ObjectType.DamageZone_OrbitEarthBall_JinJueDiZunHuan, ActorType.DamageZone, owner, entity);
        request.Rotation = owner.Transform.Rotation;
        request.AliveTime = Param.Duration;
        // Rounded down from the maximum at the time of the hit, not the current hit points: a
        // ratio of 0.25 with 430 maximum gives 107.5, so the shield gets 107.
        request.HpPerUnit = (int)MathF.Floor(Param.ShieldHpRatio * health.MaxHp);
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Earth };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Earth, owner.Transform);
        return true;
    }
}

/// <summary>Two wind blades, forward and back, from a hero owner.</summary>
public sealed class Item_WuXingHuanRen : GuardianItem<ItemParam_WuXingFengRen>
{
    public Item_WuXingHuanRen() : base(ItemType.WuXingHuanRen_33)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeWuXingHuanRen is { } r)
            SetDataText(r.Chance, r.AdditionMoveLength, r.AdditionMoveLengthOverLimit);
    }

    protected override float Chance => Param.Chance;

    /// <summary>
    /// Copies extend how far the blades travel; chance and damage ratio stay fixed.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeWuXingHuanRen;
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.MoveDistance = Stacked(settings, r.MoveDistance, r.AdditionMoveLength, r.AdditionMoveLengthOverLimit, totalCount);
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        // The damage below needs the hero's attack handler and skill A, which other actors lack.
        // Returning false keeps Affect from reporting a reaction, though the roll has already been
        // spent.
        if (owner is not Hero hero)
            return false;
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Wind, hero.Transform);
        hero.PlaySound(AudioClipType.ItemEffect_Trigger_Wind);
        // The wind bonus comes from the hero's pending attack; with no handler or no buff there it
        // counts as zero.
        var wind = hero.AttackHandler?.PendingAttackData.AttackBuff?.AdditionWindDamageRatio ?? 0f;
        // The two ratios are added before multiplying: a bonus of 0.5, an item ratio of 1 and a
        // skill A value of 40 give 60 for each blade. Computed once, so both blades carry the same
        // damage.
        var hurt = Tool.HurtValueToInt((wind + Param.DamageRatio) * hero.Attribute.Skill_A_Param.HurtValue);
        var forward = Tool.GetActorCurrentRotation(hero);
        // Concatenate applies the facing first and then a half turn about the vertical axis, so a
        // hero facing 30 degrees sends the second blade to 210.
        var back = Quaternion.Concatenate(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        foreach (var direction in (ReadOnlySpan<Quaternion>)[forward, back])
        {
            // Each blade needs its own request, since the first has already been posted when the
            // second is filled in.
            var request = Request(ObjectType.Bullet_Wind_WuXingHuanRen, ActorType.Bullet, hero, entity);
            request.MoveDistance = Param.MoveDistance;
            request.Rotation = direction;
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Wind };
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        }
        return true;
    }
}

/// <summary>A thunder orbit whose damage follows the main hero's skill A.</summary>
public sealed class Item_YuLeiWanShenLing : GuardianItem<ItemParam_YuLeiWanShenLing>
{
    public Item_YuLeiWanShenLing() : base(ItemType.YuLeiWanShenLing_29)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributeYuLeiWanShenLing is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    protected override float Chance => Param.Chance;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuLeiWanShenLing;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        // The base damage is the main hero's even when another actor owns the item. Without a
        // director or a main hero it is 0, and the orbit is still requested.
        var skillA = WorldManager.Instance.HeroDirector?.GetMainHero()?.Attribute.Skill_A_Param.HurtValue ?? 0;
        var request = Request(ObjectType.DamageZone_OrbitThunderBall_YuLeiWanShenLing, ActorType.DamageZone, owner, entity);
        request.Rotation = Quaternion.Identity;
        request.HurtValue = Tool.HurtValueToInt(Param.DamageRatio * skillA);
        request.AliveTime = Param.Duration;
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Thunder };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        // The visual effect plays for any owner, the sound only when the owner is a hero.
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Thunder, owner.Transform);
        (owner as Hero)?.PlaySound(AudioClipType.ItemEffect_Trigger_Thunder);
        return true;
    }
}

/// <summary>Heals a fifth of the hero's maximum hit points at the moment it is gained; never kept.</summary>
public sealed class Item_RecoverHealth : Item, IAffectImmediately
{
    public Item_RecoverHealth() : base(ItemType.HpRecover)
    {
    }

    /// <summary>
    /// Deliberately empty, because the heal does not depend on a copy count or on the settings.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void AffectImmediately(Hero hero)
    {
        var health = hero.Attribute.Health;
        // The cast drops the fraction: a maximum of 104 gives 20.8 and heals 20, and a maximum of
        // 4 or less heals nothing.
        health.AddHp((int)(health.MaxHp * 0.2f), hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }
}

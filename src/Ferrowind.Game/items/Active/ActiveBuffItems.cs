/*
 * Turns tuning records into cached values when a stack changes and applies them once when an item
 * fires. Stack derives the values from the level count n, mostly as a base plus a step times n −
 * 1, and calls the base last, because that builds the drain table from the maximum charge just
 * set. Trigger arms IsAffecting, and the later Update clears it and heals, adds a buff or acts on
 * the ghosts. Bottles count uses instead of levels and spend one through Consum in Trigger, before
 * the effect is armed.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

// The active items that act on the hero or its ghosts: two bottles that heal, four timed buffs, one that lengthens
// the ghosts' lives and one that makes them explode. All but the last act only on a living hero.

/// <summary>
/// A bottle: its count is the number of bottles it can spend, at most its record's maximum; an empty bottle neither
/// charges nor is available, and it fills again when bottles are added.
/// </summary>
public abstract class BottleItem : SpawningActiveItem, IConsum
{
    protected BottleItem(ItemType itemType) : base(itemType) => StackType = StackType.StackType_Quantity;

    /// <summary>Sets the bottle's maximum and count; the caller then computes its own values and calls the base stack.</summary>
    protected void StackBottle(Profile.Settings.ItemAttributes.ItemAttribute_ActiveItem record, int maxCount, uint totalCount)
    {
        // Stands in for StackActive, which would set a level cap and a level count; here Count is
        // a number of uses.
        MaxCount = maxCount;
        // The widening to long lets a uint above int.MaxValue compare correctly, and a negative
        // maximum counts as 0. A maximum of 5 with 7 copies gives 5; a maximum of −1 gives 0.
        Count = (uint)Math.Min(Math.Max(maxCount, 0), (long)totalCount);
        // Must be set before the base Stack runs, since the drain table gets one entry per point
        // of maximum charge.
        MaxAnger = record.MaxAngerValue;
    }

    public override void AngerRise(int anger)
    {
        // Returning before the base call keeps the pause timer and the drain table untouched too,
        // not just the charge.
        if (Count != 0)
            base.AngerRise(anger);
    }

    public override bool IsAvailable(ActorEntity actor) => Count != 0 && base.IsAvailable(actor);

    /// <summary>
    /// Spends one use and reports whether there was one. The check at zero also keeps the unsigned
    /// count from wrapping to a huge value, and the count is already lowered when the message is
    /// posted.
    /// </summary>
    public bool Consum()
    {
        if (Count == 0)
            return false;
        Count--;
        MessageCenter.Instance.PostMessage(LogicMessageType.ConsumItem, new ConsumItemData { ItemType = ItemType, ConsumCount = 1 });
        return true;
    }
}

/// <summary>Heals a share of the hero's maximum hit points at once.</summary>
public sealed class Item_YuJinPing : BottleItem
{
    /// <summary>
    /// Share of the maximum hit points before level scaling; Update scales a local copy, so
    /// repeated use does not compound.
    /// </summary>
    private float _hpRecovery;

    public Item_YuJinPing() : base(ItemType.YuJinPing_A1)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuJinPing;
        StackBottle(r, r.MaxCount, totalCount);
        _hpRecovery = r.HpRecoveryRatio;
        base.Stack(settings, totalCount);
    }

    public override void Trigger(ActorEntity actor)
    {
        // An empty bottle leaves before the base trigger, so no effect is armed and the charge
        // stays as it was.
        if (!Consum())
            return;
        CurrentAnger = 0;
        base.Trigger(actor);
    }

    public override void Update(Hero owner)
    {
        // Cleared before the living check, so an effect armed just before death is dropped instead
        // of waiting for a revival. The bottle was already spent in Trigger.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        var v = Scale(StackSettings!.AttributeYuJinPing, _hpRecovery, owner);
        var health = owner.Attribute.Health;
        // The cast drops the fraction: a ratio of 0.25 on 333 maximum hit points heals 83.
        health.AddHp((int)(v * health.MaxHp), owner, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        StartEffectOn(owner, EffectType.Hero_AddHp, MountPointType.BodyCenter);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}

/// <summary>Heals over time through a heal buff.</summary>
public sealed class Item_XuanMiaoPing : BottleItem
{
    private float _hpRecoveryRatio;
    private float _duration;

    public Item_XuanMiaoPing() : base(ItemType.XuanMiaoPing_A7)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanMiaoPing;
        StackBottle(r, r.MaxCount, totalCount);
        _hpRecoveryRatio = r.HpRecoveryRatio;
        _duration = r.HpRecoveryDuration;
        base.Stack(settings, totalCount);
    }

    public override void Trigger(ActorEntity actor)
    {
        // The use is spent first and the effect armed only on success; the base trigger then
        // empties the charge through Refresh.
        if (Consum())
            base.Trigger(actor);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // Only the ratio grows with the hero's level; the duration goes into the buff as the
        // record gave it.
        var ratio = Scale(StackSettings!.AttributeXuanMiaoPing, _hpRecoveryRatio, owner);
        owner.BuffController?.AddBuff(new HealBuff { Duration = _duration, HealRatio = ratio }, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}

/// <summary>For a while every attack gains extra normal damage for each whole step of gold the hero carries.</summary>
public sealed class Item_BaiShuiZhenRenXiang : SpawningActiveItem
{
    private float _damageRatio;
    private int _money;
    private float _duration;

    public Item_BaiShuiZhenRenXiang() : base(ItemType.BaiShuiZhenRenXiang_A8)
    {
        // The text numbers are filled in only when the tuning asset is present at construction.
        if (Settings?.AttributeBaiShuiZhenRenXiang is { } r)
            SetDataText(r.Money, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeBaiShuiZhenRenXiang;
        var n = StackActive(r, totalCount);
        _money = r.Money;
        _duration = r.Duration;
        // The first copy gives the plain ratio and each further level adds a step: 0.1 with a step
        // of 0.05 at n = 3 gives 0.2.
        _damageRatio = r.DamageRatio + r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // The ratio is passed without Scale, so copies strengthen it here but the hero's level
        // does not. The gold step travels in the buff, which is where the hero's gold is to be
        // weighed against it.
        owner.BuffController?.AddBuff(new MoneyDamageUpBuff { Duration = _duration, DamageRatio = _damageRatio, Money = _money }, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}

/// <summary>For a while each hit the hero takes is answered with a share of it on the attacker.</summary>
public sealed class Item_DaoCiZhou : SpawningActiveItem
{
    private float _damageRatio;
    private float _duration;

    public Item_DaoCiZhou() : base(ItemType.DaoCiZhou_A11)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeDaoCiZhou is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDaoCiZhou;
        var n = StackActive(r, totalCount);
        // Copies raise the returned share and leave the duration alone: 0.5 with a step of 0.1 at
        // n = 2 gives 0.6.
        _damageRatio = r.BaseDamageRatio + r.AdditionDamageRatio * (n - 1);
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        owner.BuffController?.AddBuff(new CounterAttackBuff { Duration = _duration, DamageRatio = _damageRatio }, true);
        owner.PlaySound(AudioClipType.ItemEffect_DaoCiZhou);
    }
}

/// <summary>For a while no hit makes the hero react.</summary>
public sealed class Item_ChenLingYao : SpawningActiveItem
{
    private float _duration;

    public Item_ChenLingYao() : base(ItemType.ChenLingYao_A12)
    {
        if (Settings?.AttributeChenLingYao is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeChenLingYao;
        var n = StackActive(r, totalCount);
        // Copies lengthen the buff and change nothing else: 5 s with a step of 2 s at n = 3 gives
        // 9 s.
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // The effect starts before the buff is added, so that the buff already holds the effect's
        // id when the controller receives it. Without an effect player the id is 0 and the buff is
        // still added.
        var effect = EffectPlayer.Instance?.StartEffect(EffectType.Item_ChenLingYao, owner.Transform) ?? 0u;
        var buff = new SuperArmorBuff { Duration = _duration };
        buff.SetEffectId(effect);
        owner.BuffController?.AddBuff(buff, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}

/// <summary>Every ghost of the hero lives longer.</summary>
public sealed class Item_ZhaoLingShengYao : SpawningActiveItem
{
    private float _duration;

    public Item_ZhaoLingShengYao() : base(ItemType.ZhaoLingShengYao_A15)
    {
        if (Settings?.AttributeZhaoLingShengYao is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public float Duration => _duration;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLingShengYao;
        var n = StackActive(r, totalCount);
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // The time is added to what each ghost already has, so firing twice adds it twice: 12 s
        // with a duration of 5 s becomes 17 s, then 22 s. Entries that are not of the Ghost type
        // are passed over.
        foreach (var ghost in owner.Ghosts)
            if (ghost is Enemies.Ghosts.Ghost living)
                living.AliveTime += _duration;
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}

/// <summary>For a while every attack of the hero hits harder and knocks back.</summary>
public sealed class Item_ZhaoFengFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _beatBackFactor;

    public Item_ZhaoFengFu() : base(ItemType.ZhaoFengFu_A20)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeZhaoFengFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoFengFu;
        var n = StackActive(r, totalCount);
        // Converted to int here for the stack and again in Update after level scaling, so the
        // value is brought to a whole number twice.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _beatBackFactor = r.BeatBackFactor;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        Announce(owner, EffectType.ItemEffect_Trigger_Wind, AudioClipType.ItemEffect_Trigger_Wind);
        // Scaled from the cached damage into a local, which leaves _damage ready for the next
        // firing at another level.
        var damage = Tool.HurtValueToInt(Scale(StackSettings!.AttributeZhaoFengFu, _damage, owner));
        owner.BuffController?.AddBuff(new BeatBackBuff { Duration = _duration, Damage = damage, BeatBackFactor = _beatBackFactor }, true);
    }
}

/// <summary>Makes every ghost of the hero explode with the values of its element; fires whatever the hero's state.</summary>
public sealed class Item_ZhaoLingBaYao : SpawningActiveItem
{
    /// <summary>
    /// One object serves the item's whole life: Stack rewrites it, Update adds the current hurt,
    /// and Data hands out the same instance, so a holder sees later changes.
    /// </summary>
    private readonly ZhaoLingBaYaoData _zhaoLingBaYaoData = new();

    public Item_ZhaoLingBaYao() : base(ItemType.ZhaoLingBaYao_A21)
    {
        if (Settings?.AttributeZhaoLingBaYao is { } r)
            SetDataText(r.BaseHurt);
    }

    public ZhaoLingBaYaoData Data => _zhaoLingBaYaoData;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLingBaYao;
        var n = StackActive(r, totalCount);
        var data = _zhaoLingBaYaoData;
        // Holds the stack's damage without level scaling: 100 with a step of 20 at n = 3 gives
        // 140. The element values below do not depend on n.
        data.BaseHurtValue = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        data.FireDuration = r.Duration_Fire;
        data.FireHurtRatio = r.HurtRatio_Fire;
        data.IceDuration = r.Duration_Ice;
        data.ThunderDuration = r.Duration_Thunder;
        data.WindBeatBackFactor = r.BeatBackFactor_Wind;
        data.EarthDuration = r.Duration_Earth;
        data.EarthSlowRatio = r.SlowRatio_Earth;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        // Recomputed from BaseHurtValue at each firing so level scaling never builds on an earlier
        // result, and set before the call below, which receives this object.
        _zhaoLingBaYaoData.CurrentHurtValue = Tool.HurtValueToInt(Scale(StackSettings!.AttributeZhaoLingBaYao, _zhaoLingBaYaoData.BaseHurtValue, owner));
        owner.DetonateAllGhosts(_zhaoLingBaYaoData);
        IsAffecting = false;
    }
}

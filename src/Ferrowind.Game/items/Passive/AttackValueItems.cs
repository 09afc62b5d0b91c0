/*
 * Holds passive items whose effect on an attack is a plain sum: Stack turns the settings and the
 * copy count into stored numbers, and Affect adds those numbers to the AttackBuff it is given.
 * Three abstract bases carry the shared logic: a fixed value, an elemental ratio that grows with
 * copies, and a ratio paid for out of the hero's attributes. Their sealed subclasses supply the
 * settings to read and the field to change. Stack has to run before Affect, because the stored
 * numbers start at zero. Auras and costs reach the hero later, in Update, which also clears
 * IsAffecting.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items that add numbers straight to every attack their hero arms: critical chance and ratio, one element's extra
// damage ratio, or the extra ratio of normal damage at a cost to the hero.

/// <summary>A fixed value added to one field of the attack, whatever the count; every stack change is shown.</summary>
public abstract class FlatAttackValueItem : Item, IAttackBuffRelated
{
    /// <summary>
    /// Picks this item's value out of the settings; kept so that Stack can read it again from
    /// whatever settings it is passed.
    /// </summary>
    private readonly Func<ItemSettings, float> _read;
    /// <summary>
    /// Zero until the first Stack, so an earlier Affect adds nothing.
    /// </summary>
    private float _value;

    protected FlatAttackValueItem(ItemType itemType, Func<ItemSettings, float> read) : base(itemType)
    {
        _read = read;
        // Without settings the item is still built, only without its text.
        if (Settings is { } settings)
            SetDataText(read(settings));
    }

    public float Value => _value;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        // Assigned rather than added, and totalCount is ignored: a value of 0.1 stays 0.1 for one
        // copy or five, however often Stack runs.
        _value = _read(settings);
        PostReacting();
    }

    /// <summary>
    /// AddTo gets the buff without ref, so this relies on AttackBuff being a reference type; with a
    /// struct the additions would land in a copy and be lost.
    /// </summary>
    public void Affect(ref AttackBuff buff) => AddTo(buff, _value);

    /// <summary>
    /// Overrides must add to their field, not assign it, because other items may already have
    /// raised the same one.
    /// </summary>
    protected abstract void AddTo(AttackBuff buff, float value);
}

public sealed class Item_RiJiCanPian() : FlatAttackValueItem(ItemType.RiJiCanPian_S3, static s => s.AttributeRiJiCanPian.CriticalChanceAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalChance += value;
}

/// <summary>
/// Feeds the same field as Item_RiJiCanPian, so with both held the values sum: 0.05 and 0.1 give
/// 0.15 more critical chance.
/// </summary>
public sealed class Item_WuGuangSheLiZi() : FlatAttackValueItem(ItemType.WuGuangSheLiZi_S21, static s => s.AttributeWuGuangSheLiZi.CriticalChanceAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalChance += value;
}

public sealed class Item_FengXueYuXiao() : FlatAttackValueItem(ItemType.FengXueYuXiao_S16, static s => s.AttributeFengXueYuXiao.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}

public sealed class Item_HeiShi() : FlatAttackValueItem(ItemType.HeiShi_S23, static s => s.AttributeHeiShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}

public sealed class Item_ShanHaiZhengShi() : FlatAttackValueItem(ItemType.ShanHaiZhengShi_S8, static s => s.AttributeShanHaiZhengShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}

public sealed class Item_YuQiLinPeiShi() : FlatAttackValueItem(ItemType.YuQiLinPeiShi_S12, static s => s.AttributeYuQiLinPeiShi.CriticalDamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}

/// <summary>
/// The settings field is CriticalAddRatio here, not CriticalDamageAddRatio as in the items above
/// that feed CriticalRatio; it still raises the ratio, not the chance.
/// </summary>
public sealed class Item_JinQiLinPeiShi() : FlatAttackValueItem(ItemType.JinQiLinPeiShi_S2, static s => s.AttributeJinQiLinPeiShi.CriticalAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}

/// <summary>
/// The lambda selects the settings record and AddTo alone decides the element, so the two must be
/// kept in step by hand: A is ice, B wind, C fire, D earth.
/// </summary>
public sealed class Item_ShuangYuFuShenFu_A() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S4, static s => s.AttributeShuangYuFuShenFu_A.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionIceDamageRatio += value;
}

public sealed class Item_ShuangYuFuShenFu_B() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S9, static s => s.AttributeShuangYuFuShenFu_B.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionWindDamageRatio += value;
}

public sealed class Item_ShuangYuFuShenFu_C() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S14, static s => s.AttributeShuangYuFuShenFu_C.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}

public sealed class Item_ShuangYuFuShenFu_D() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S19, static s => s.AttributeShuangYuFuShenFu_D.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionEarthDamageRatio += value;
}

/// <summary>Adds to fire like <see cref="Item_ShuangYuFuShenFu_C"/>: none of the five adds thunder.</summary>
public sealed class Item_ShuangYuFuShenFu_E() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S24, static s => s.AttributeShuangYuFuShenFu_E.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}

/// <summary>
/// Item_LiuGuangMianJu adds its stacked ratio to the same thunder field, so the two sum when both
/// are held.
/// </summary>
public sealed class Item_TianHuangXiangLian() : FlatAttackValueItem(ItemType.TianHuangXiangLian_S13, static s => s.AttributeTianHuangXiangLian.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionThunderDamageRatio += value;
}

/// <summary>Critical chance that stacks (at 0.3 of its value in a survive run) and a fixed critical ratio; its aura shows once.</summary>
public sealed class Item_JiuLongJian : Item, IAttackBuffRelated
{
    /// <summary>
    /// Stored without the game mode's factor, which Affect applies.
    /// </summary>
    private float _criticalChanceAddRatio;
    private float _criticalRatio;

    public Item_JiuLongJian() : base(ItemType.JiuLongJian_6)
    {
        // The text gets the unreduced chance figures; neither the survive factor nor the critical
        // ratio is part of it.
        if (Settings?.AttributeJiuLongJian is { } r)
            SetDataText(r.CriticalChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiuLongJian;
        // Only the chance depends on the copy count; the critical ratio below is the same for any
        // count.
        _criticalChanceAddRatio = Stacked(settings, r.CriticalChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit, totalCount);
        _criticalRatio = r.CriticalRatio;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        IsAffecting = false;
    }

    public void Affect(ref AttackBuff buff)
    {
        // The mode is looked up on each call, so a stored chance of 0.2 counts as 0.06 in a
        // survive run and as 0.2 elsewhere. A null InGameDataR compares unequal to Survive and
        // gives the factor 1. The critical ratio is not scaled.
        var factor = WorldManager.Instance.InGameDataR?.CurrentGameMode == GameModeR.Survive ? 0.3f : 1f;
        buff.CriticalChance += _criticalChanceAddRatio * factor;
        buff.CriticalRatio += _criticalRatio;
    }
}

/// <summary>One element's extra damage ratio, stacked by copies; the element's aura shows after every change.</summary>
public abstract class StackedElementItem : Item, IAttackBuffRelated
{
    /// <summary>
    /// The order first, addition, over-limit is what Stacked and SetDataText are handed; as all
    /// three are floats, swapped entries would compile unnoticed.
    /// </summary>
    private readonly Func<ItemSettings, (float First, float Addition, float OverLimit)> _read;
    private readonly EffectType _aura;
    private float _damageRatio;

    protected StackedElementItem(ItemType itemType, EffectType aura, Func<ItemSettings, (float, float, float)> read) : base(itemType)
    {
        _read = read;
        _aura = aura;
        if (Settings is { } settings)
        {
            var (first, addition, overLimit) = read(settings);
            SetDataText(first, addition, overLimit);
        }
    }

    public float DamageRatio => _damageRatio;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (first, addition, overLimit) = _read(settings);
        // Worked out from the total count and overwritten, so a changed count needs no undo of the
        // earlier ratio.
        _damageRatio = Stacked(settings, first, addition, overLimit, totalCount);
        // Raised here and lowered by Update once it has started the aura.
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, _aura, MountPointType.Head);
        IsAffecting = false;
    }

    public void Affect(ref AttackBuff buff) => AddTo(buff, _damageRatio);

    protected abstract void AddTo(AttackBuff buff, float value);
}

/// <summary>
/// The element is named twice, as the aura given to the base and as the field in AddTo; nothing
/// checks that they agree, so change both together.
/// </summary>
public sealed class Item_JiaoXingYuBei() : StackedElementItem(ItemType.JiaoXingYuBei_18, EffectType.Hero_AttackBuff_Fire,
    static s => (s.AttributeJiaoXingYuBei.DamageRatio, s.AttributeJiaoXingYuBei.AdditionDamageRatio, s.AttributeJiaoXingYuBei.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}

public sealed class Item_GanLuWan() : StackedElementItem(ItemType.GanLuWan_22, EffectType.Hero_AttackBuff_Ice,
    static s => (s.AttributeGanLuWan.DamageRatio, s.AttributeGanLuWan.AdditionDamageRatio, s.AttributeGanLuWan.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionIceDamageRatio += value;
}

public sealed class Item_LiuGuangMianJu() : StackedElementItem(ItemType.LiuGuangMianJu_19, EffectType.Hero_AttackBuff_Thunder,
    static s => (s.AttributeLiuGuangMianJu.DamageRatio, s.AttributeLiuGuangMianJu.AdditionDamageRatio, s.AttributeLiuGuangMianJu.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionThunderDamageRatio += value;
}

public sealed class Item_SiYangFangZun() : StackedElementItem(ItemType.SiYangFangZun_20, EffectType.Hero_AttackBuff_Earth,
    static s => (s.AttributeSiYangFangZun.DamageRatio, s.AttributeSiYangFangZun.AdditionDamageRatio, s.AttributeSiYangFangZun.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionEarthDamageRatio += value;
}

public sealed class Item_ZhenTanFuWenMu() : StackedElementItem(ItemType.ZhenTanFuWenMu_21, EffectType.Hero_AttackBuff_Wind,
    static s => (s.AttributeZhenTanFuWenMu.DamageRatio, s.AttributeZhenTanFuWenMu.AdditionDamageRatio, s.AttributeZhenTanFuWenMu.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionWindDamageRatio += value;
}

/// <summary>
/// Extra normal damage, stacked by copies, paid for with a step of one of the hero's attributes on every stack
/// change. Steps due while the hero is not alive wait until it is; removing the last copy gives back exactly the
/// cost that was taken.
/// </summary>
public abstract class CostItem : Item, IAttackBuffRelated
{
    private float _damageRatio;
    /// <summary>
    /// Cost of one step as of the latest Stack; all steps still waiting are charged at this price.
    /// </summary>
    private float _step;
    private int _pendingSteps;
    /// <summary>
    /// Sum of the costs handed to Take. Remove refunds from this and not from _step, which may have
    /// changed since.
    /// </summary>
    private float _applied;

    protected CostItem(ItemType itemType) : base(itemType)
    {
        if (Settings is { } settings)
        {
            // Read runs here before the subclass's constructor body, so an override must work from
            // its argument alone. The cost is discarded, and the text shows only the damage
            // figures.
            var (first, addition, overLimit, _) = Read(settings);
            SetDataText(first, addition, overLimit);
        }
    }

    public float DamageRatio => _damageRatio;

    /// <summary>The cost taken from the hero so far.</summary>
    public float AppliedCost => _applied;

    /// <summary>(damage ratio, addition, over-limit addition, cost of one step).</summary>
    protected abstract (float, float, float, float) Read(ItemSettings settings);

    /// <summary>Takes <paramref name="amount"/> from the hero's attribute (a negative amount gives it back).</summary>
    protected abstract void Take(Hero hero, float amount);

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (first, addition, overLimit, step) = Read(settings);
        _damageRatio = Stacked(settings, first, addition, overLimit, totalCount);
        _step = step;
        // Each call queues one step whichever way the count moved, whereas the damage ratio above
        // is recomputed from the total.
        _pendingSteps++;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        // Leaves the waiting steps and IsAffecting as they are, so a later Update on a living hero
        // still settles them.
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        if (_pendingSteps > 0)
        {
            // All waiting steps are settled in one payment: with a step of 0.05 and two stack
            // changes, Take gets 0.10 once and _applied grows by 0.10, which Remove later passes
            // back as -0.10.
            var cost = _step * _pendingSteps;
            _pendingSteps = 0;
            Take(owner, cost);
            _applied += cost;
            StartEffectOn(owner, EffectType.Hero_HealDebuff);
            StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
            PostReacting();
        }
        IsAffecting = false;
    }

    public override void Remove(Hero owner)
    {
        // Steps not yet charged are dropped, since there is nothing to refund for them.
        _pendingSteps = 0;
        // The exact comparison works because the field starts at 0 and is reset to 0 below; a
        // second Remove therefore ends here.
        if (_applied == 0f)
            return;
        Take(owner, -_applied);
        _applied = 0f;
    }

    /// <summary>
    /// The ratio counts from Stack on, even while its cost still waits for Update.
    /// </summary>
    public void Affect(ref AttackBuff buff) => buff.AdditionNomalDamageRatio += _damageRatio;
}

/// <summary>Costs a share of the maximum hit points; hit points above the lowered maximum are cut to it, the return heals by the gain.</summary>
public sealed class Item_BuXiangChangJuan() : CostItem(ItemType.BuXiangChangJuan_14)
{
    /// <summary>
    /// CostItem takes the tuple apart by position, so the cost of one step must stay last.
    /// </summary>
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeBuXiangChangJuan;
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.MaxHpDecreaseRatio);
    }

    protected override void Take(Hero hero, float amount)
    {
        var health = hero.Attribute.Health;
        // Kept to measure how much maximum a refund brings back.
        var before = health.MaxHp;
        health.AddMaxHpRatio(-amount);
        // With 900 hit points and a maximum lowered from 1000 to 800, 100 are removed. On a refund
        // from 800 to 1000, a hero at 500 is healed by 200. Remove does not check the hero's
        // status, so the heal does: a hero that is not alive regains only the maximum.
        if (health.MaxHp < health.Hp)
            health.ReduceHp(health.Hp - health.MaxHp, hero, HpChangedReasonFlag.Hit);
        else if (amount < 0f && health.MaxHp > before && hero.ActorStatus == ActorStatus.Alive)
            health.AddHp(health.MaxHp - before, hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }
}

/// <summary>Costs a share of the run speed, taken up the next time the hero starts running.</summary>
public sealed class Item_KSBaoYangShui() : CostItem(ItemType.KSBaoYangShui_15)
{
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeKSBaoYangShui;
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.SpeedDecreaseRatio);
    }

    /// <summary>
    /// A refund arrives as a negative amount, so the same subtraction raises the ratio again.
    /// </summary>
    protected override void Take(Hero hero, float amount) => hero.Attribute.Movement.AdditionRunSpeedRatio -= amount;
}

/// <summary>Costs dodge chance, read at the next hit on the hero.</summary>
public sealed class Item_LiuJinTouGuan() : CostItem(ItemType.LiuJinTouGuan_16)
{
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeLiuJinTouGuan;
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.MissChanceDecreaseRatio);
    }

    /// <summary>
    /// An amount of 0.02 lowers the added dodge chance by 0.02, and the refund of -0.02 raises it
    /// by as much.
    /// </summary>
    protected override void Take(Hero hero, float amount) => hero.Attribute.AdditionMissChance -= amount;
}

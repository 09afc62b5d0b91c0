#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items whose copies ride on every attack for conditional damage, kills, heals and the arrow shots: extra damage on
// every hit, on debuffed victims or at low health; cooldowns, bombs and heals on kills and hits; and the arrow,
// burn, freeze and orbit modifiers that the archer's volley reads.

/// <summary>Extra damage on every hit on a monster or boss: the record's ratio times the copies held, without a level cap.</summary>
public sealed class Item_SanQingLing() : ParamItem<ItemParam_SanQingLing>(ItemType.SanQingLing_1)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        Param.DamageRatio = settings.AttributeSanQingLing.DamageRatio * totalCount;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_SanQingLing copy) => buff.Param_SanQingLing = copy;
}

/// <summary>Extra damage on hits on a victim that suffers any debuff.</summary>
public sealed class Item_ZhenYuanShuiJing : ParamItem<ItemParam_ZhenYuanShuiJing>
{
    public Item_ZhenYuanShuiJing() : base(ItemType.ZhenYuanShuiJing_12)
    {
        if (Settings?.AttributeZhenYuanShuiJing is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhenYuanShuiJing;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_ZhenYuanShuiJing copy) => buff.Param_ZhenYuanShuiJing = copy;
}

/// <summary>Extra damage while the hero's hit points are at most a share of its maximum.</summary>
public sealed class Item_ShanHaiZhen : ParamItem<ItemParam_ShanHaiZhen>
{
    public Item_ShanHaiZhen() : base(ItemType.ShanHaiZhen_13)
    {
        if (Settings?.AttributeShanHaiZhen is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeShanHaiZhen;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        Param.HpCheckRatio = r.HpCheckRatio;
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        StartEffectOn(owner, EffectType.Hero_AttackBuff, MountPointType.Head);
        StartEffectOn(owner, EffectType.Hero_HealDebuff);
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_ShanHaiZhen copy) => buff.Param_ShanHaiZhen = copy;
}

/// <summary>A killing hit may refresh the hero's skill cooldowns.</summary>
public sealed class Item_DianJingShuBiao : ParamItem<ItemParam_DianJingShuBiao>
{
    public Item_DianJingShuBiao() : base(ItemType.DianJingShuBiao_11)
    {
        if (Settings?.AttributeDianJingShuBiao is { } r)
            SetDataText(r.Chance, r.AdditionChance, r.AdditionChanceOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDianJingShuBiao;
        Param.Chance = Stacked(settings, r.Chance, r.AdditionChance, r.AdditionChanceOverLimit, totalCount);
    }

    protected override void Store(AttackBuff buff, ItemParam_DianJingShuBiao copy) => buff.Param_DianJingShuBiao = copy;
}

/// <summary>A killing hit leaves a bomb at the victim.</summary>
public sealed class Item_JinQianJian : ParamItem<ItemParam_JinQianJian>
{
    public Item_JinQianJian() : base(ItemType.JinQianJian_2)
    {
        if (Settings?.AttributeJinQianJian is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinQianJian;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        Param.Range = r.Range;
    }

    protected override void Store(AttackBuff buff, ItemParam_JinQianJian copy) => buff.Param_JinQianJian = copy;
}

/// <summary>A successful hit may give the hero hit points back; the amount grows with the copies.</summary>
public sealed class Item_QianKunJing : ParamItem<ItemParam_QianKunJing>
{
    public Item_QianKunJing() : base(ItemType.QianKunJing_3)
    {
        if (Settings?.AttributeQianKunJing is { } r)
            SetDataText(r.HpRecovery, r.AdditionHpRecovery, r.AdditionHpRecoveryOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeQianKunJing;
        Param.HpRecovery = (uint)StackedCount(settings, (int)r.HpRecovery, (int)r.AdditionHpRecovery, (int)r.AdditionHpRecoveryOverLimit, totalCount);
        Param.Chance = r.Chance;
    }

    protected override void Store(AttackBuff buff, ItemParam_QianKunJing copy) => buff.Param_QianKunJing = copy;
}

/// <summary>A successful hit may give the hero fixed hit points back; every pick-up is shown.</summary>
public sealed class Item_JunYingCaoTouShi : ParamItem<ItemParam_JunYingCaoTouShi>
{
    public Item_JunYingCaoTouShi() : base(ItemType.JunYingCaoTouShi_S6)
    {
        if (Settings?.AttributeJunYingCaoTouShi is { } r)
            SetDataText(r.Chance);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJunYingCaoTouShi;
        Param.Chance = r.Chance;
        Param.HpRecovery = r.HpRecovery;
        PostReacting();
    }

    protected override void Store(AttackBuff buff, ItemParam_JunYingCaoTouShi copy) => buff.Param_JunYingCaoTouShi = copy;
}

/// <summary>A hit of one skill may heal the hero by a share of the attack's hurt value.</summary>
public abstract class SkillHealItem<TParam> : ParamItem<TParam> where TParam : HealItemParam<TParam>, new()
{
    private readonly Func<ItemSettings, (float HealRatio, float HealChance, float Addition, float OverLimit)> _read;

    protected SkillHealItem(ItemType itemType, Func<ItemSettings, (float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        if (Settings is { } settings)
        {
            var (ratio, _, addition, overLimit) = read(settings);
            SetDataText(ratio, addition, overLimit);
        }
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (ratio, chance, addition, overLimit) = _read(settings);
        Param.HealRatio = Stacked(settings, ratio, addition, overLimit, totalCount);
        Param.Chance = chance;
    }
}

public sealed class Item_ShiDao_A() : SkillHealItem<ItemParam_ShiDao_A>(ItemType.ShiDao_A_56,
    static s => (s.AttributeShiDao_A.HealRatio, s.AttributeShiDao_A.HealChance, s.AttributeShiDao_A.AdditionHealRatio, s.AttributeShiDao_A.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ShiDao_A copy) => buff.Param_ShiDao_A = copy;
}

public sealed class Item_ShiDao_B() : SkillHealItem<ItemParam_ShiDao_B>(ItemType.ShiDao_B_57,
    static s => (s.AttributeShiDao_B.HealRatio, s.AttributeShiDao_B.HealChance, s.AttributeShiDao_B.AdditionHealRatio, s.AttributeShiDao_B.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ShiDao_B copy) => buff.Param_ShiDao_B = copy;
}

public sealed class Item_ShiDao_C() : SkillHealItem<ItemParam_ShiDao_C>(ItemType.ShiDao_C_58,
    static s => (s.AttributeShiDao_C.HealRatio, s.AttributeShiDao_C.HealChance, s.AttributeShiDao_C.AdditionHealRatio, s.AttributeShiDao_C.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ShiDao_C copy) => buff.Param_ShiDao_C = copy;
}

public sealed class Item_ShiDao_D() : SkillHealItem<ItemParam_ShiDao_D>(ItemType.ShiDao_D_59,
    static s => (s.AttributeShiDao_D.HealRatio, s.AttributeShiDao_D.HealChance, s.AttributeShiDao_D.AdditionHealRatio, s.AttributeShiDao_D.AdditionHealRatioOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ShiDao_D copy) => buff.Param_ShiDao_D = copy;
}

/// <summary>A mark on the archer's volley without values of its own; a second copy changes nothing.</summary>
public abstract class ArrowItem<TParam>(ItemType itemType) : ParamItem<TParam>(itemType) where TParam : ItemParam<TParam>, new()
{
    public override void Stack(ItemSettings settings, uint totalCount) => IsAffecting = true;

    public override void Update(Hero owner) => IsAffecting = false;
}

/// <summary>One more arrow shortly after the volley.</summary>
public sealed class Item_Arrow_DoubleArrow() : ArrowItem<ItemParam_Arrow_DoubleArrow>(ItemType.Arrow_DoubleArrow)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_DoubleArrow copy) => buff.Param_Arrow_DoubleArrow = copy;
}

/// <summary>Two more arrows at ±30°.</summary>
public sealed class Item_Arrow_TribleFront() : ArrowItem<ItemParam_Arrow_TribleFront>(ItemType.Arrow_TribleFront)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_TribleFront copy) => buff.Param_Arrow_TribleFront = copy;
}

/// <summary>Arrows to both sides; the archer fires one each way.</summary>
public sealed class Item_Arrow_DoubleRightLeft() : ArrowItem<ItemParam_Arrow_DoubleRightLeft>(ItemType.Arrow_DoubleRightLeft)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_DoubleRightLeft copy) => buff.Param_Arrow_DoubleRightLeft = copy;
}

public sealed class Item_Arrow_Bounce() : ArrowItem<ItemParam_Arrow_Bounce>(ItemType.Arrow_Bounce)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_Bounce copy) => buff.Param_Arrow_Bounce = copy;
}

public sealed class Item_Arrow_Penetrate() : ArrowItem<ItemParam_Arrow_Penetrate>(ItemType.Arrow_Penetrate)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_Penetrate copy) => buff.Param_Arrow_Penetrate = copy;
}

public sealed class Item_Arrow_Rebound() : ArrowItem<ItemParam_Arrow_Rebound>(ItemType.Arrow_Rebound)
{
    protected override void Store(AttackBuff buff, ItemParam_Arrow_Rebound copy) => buff.Param_Arrow_Rebound = copy;
}

/// <summary>The volley burns; the values come from the tuning asset the item was made with.</summary>
public sealed class Item_AttackBuff_Fire() : ParamItem<ItemParam_AttackBuff_Fire>(ItemType.AttackBuff_Fire)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = (Settings ?? settings).Attribute_AttackBuff_Fire;
        Param.Chance = r.Chance;
        Param.Duration = r.Duration;
        Param.HurtValue = r.HurtValue;
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_AttackBuff_Fire copy) => buff.Param_AttackBuff_Fire = copy;
}

/// <summary>The volley freezes; the values come from the tuning asset the item was made with.</summary>
public sealed class Item_AttackBuff_Ice() : ParamItem<ItemParam_AttackBuff_Ice>(ItemType.AttackBuff_Ice)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = (Settings ?? settings).Attribute_AttackBuff_Ice;
        Param.Chance = r.Chance;
        Param.Duration = r.Duration;
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_AttackBuff_Ice copy) => buff.Param_AttackBuff_Ice = copy;
}

/// <summary>By chance the volley brings an orbiting fire shot and burns.</summary>
public sealed class Item_Oribt_Fire() : ParamItem<ItemParam_Oribt_Fire>(ItemType.Orbit_Fire)
{
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.Attribute_Orbit_Fire;
        Param.Chance = r.Chance;
        Param.BurnHurtValue = r.BurnHurtValue;
        Param.HurtValue = r.HurtValue;
        Param.Duration = r.Duration;
        IsAffecting = false;
    }

    protected override void Store(AttackBuff buff, ItemParam_Oribt_Fire copy) => buff.Param_Oribt_Fire = copy;
}

/*
 * Turns settings records into the parameter records that elemental attack items put on an attack's
 * buff. Each constructor sets the element and, if its settings record is there, the data text;
 * Stack then rewrites Param for the current copy count, and Store places the record it is handed
 * into the buff slot of that kind. No chance is rolled and nothing is spawned here: the code that
 * reads the buff slots has to do that. Items that share a shape derive from TimedChanceItem or
 * CircleChanceItem and supply just a reader and a slot, while the others write out their own
 * Stack.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Elemental items whose copies ride on every attack and fire by chance when it lands: thunder bullets, ghosts,
// zones, explosions and bouncing balls, or a burst of speed and dodge. One value of each grows with the copies.

public sealed class Item_PoLeiJian : ParamItem<ItemParam_PoLeiJian>
{
    public Item_PoLeiJian() : base(ItemType.PoLeiJian_26)
    {
        ElementType = ElementType.Thunder;
        // The null-conditional pattern covers both missing settings and a missing record; in
        // either case the item is built without its text. The other constructors here guard in the
        // same way.
        if (Settings?.AttributePoLeiJian is { } r)
            SetDataText(r.MaxTargetCount, r.AdditionCount, r.AdditionCountOverLimit);
    }

    /// <summary>
    /// Copies raise the number of targets, which is a whole number and so goes through
    /// StackedCount, not Stacked. Chance, stun duration and search range are the same for one copy
    /// as for ten.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributePoLeiJian;
        Param.MaxTargetCount = StackedCount(settings, r.MaxTargetCount, r.AdditionCount, r.AdditionCountOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.StunDuration = r.StunDuration;
        Param.SearchRange = r.SearchRange;
    }

    /// <summary>
    /// The slot belongs to this kind alone, so storing again replaces the earlier record and leaves
    /// those of other items in place.
    /// </summary>
    protected override void Store(AttackBuff buff, ItemParam_PoLeiJian copy) => buff.Param_PoLeiJian = copy;
}

public sealed class Item_LeiPoZhanGuiYin : ParamItem<ItemParam_LeiPoZhanGuiYin>
{
    public Item_LeiPoZhanGuiYin() : base(ItemType.LeiPoZhanGuiYin_28)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributeLeiPoZhanGuiYin is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    /// <summary>
    /// The duration grows with the copies, while the hit limit stays fixed, so a longer life does
    /// not by itself allow more hits than MaxHitCount.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLeiPoZhanGuiYin;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.MaxHitCount = r.MaxHitCount;
    }

    protected override void Store(AttackBuff buff, ItemParam_LeiPoZhanGuiYin copy) => buff.Param_LeiPoZhanGuiYin = copy;
}

/// <summary>Chance, damage ratio and a duration that grows with the copies: the ghost and zone items.</summary>
public abstract class TimedChanceItem<TParam> : ParamItem<TParam> where TParam : TimedDamageItemParam<TParam>, new()
{
    /// <summary>
    /// Kept for Stack, which may be given other settings than those the constructor saw. The order
    /// is chance, damage ratio, duration, addition, over-limit addition.
    /// </summary>
    private readonly Func<ItemSettings, (float Chance, float DamageRatio, float Duration, float Addition, float OverLimit)> _read;

    /// <summary>
    /// The parameter's tuple has no names, so the order is held by position alone and each derived
    /// lambda must follow the one named on the field.
    /// </summary>
    protected TimedChanceItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            // Chance and damage ratio are dropped because the text describes the value that copies
            // change, here the duration.
            var (_, _, duration, addition, overLimit) = read(settings);
            SetDataText(duration, addition, overLimit);
        }
    }

    /// <summary>
    /// Assigns all three values afresh from the settings, so calling it again after the count falls
    /// lowers the duration as well; nothing is accumulated in Param.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (chance, damageRatio, duration, addition, overLimit) = _read(settings);
        Param.Duration = Stacked(settings, duration, addition, overLimit, totalCount);
        Param.Chance = chance;
        Param.DamageRatio = damageRatio;
    }
}

/// <summary>
/// The five floats are matched by position. Swapping Duration and AdditionDuration would still
/// compile, but copies would then stack from the wrong base.
/// </summary>
public sealed class Item_WuLeiHaoLing() : TimedChanceItem<ItemParam_WuLeiHaoLing>(ItemType.WuLeiHaoLing_30, ElementType.Thunder,
    static s => (s.AttributeWuLeiHaoLing.Chance, s.AttributeWuLeiHaoLing.DamageRatio, s.AttributeWuLeiHaoLing.Duration, s.AttributeWuLeiHaoLing.AdditionDuration, s.AttributeWuLeiHaoLing.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_WuLeiHaoLing copy) => buff.Param_WuLeiHaoLing = copy;
}

/// <summary>
/// Differs from the thunder item above in element, record and slot; the stacking is all in the
/// base.
/// </summary>
public sealed class Item_LongJiaoChui() : TimedChanceItem<ItemParam_LongJiaoChui>(ItemType.LongJiaoChui_32, ElementType.Wind,
    static s => (s.AttributeLongJiaoChui.Chance, s.AttributeLongJiaoChui.DamageRatio, s.AttributeLongJiaoChui.Duration, s.AttributeLongJiaoChui.AdditionDuration, s.AttributeLongJiaoChui.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_LongJiaoChui copy) => buff.Param_LongJiaoChui = copy;
}

/// <summary>Reads its own record, of the same shape as the thunder ghost item's.</summary>
public sealed class Item_FengLingZhaoYin() : TimedChanceItem<ItemParam_FengLingZhaoYin>(ItemType.FengLingZhaoYin_35, ElementType.Wind,
    static s => (s.AttributeFengLingZhaoYin.Chance, s.AttributeFengLingZhaoYin.DamageRatio, s.AttributeFengLingZhaoYin.Duration, s.AttributeFengLingZhaoYin.AdditionDuration, s.AttributeFengLingZhaoYin.AdditionDurationOverLimit))
{
    /// <summary>
    /// The slot is separate from that of the other wind item, Item_LongJiaoChui, so a hero with
    /// both can carry both records on one attack.
    /// </summary>
    protected override void Store(AttackBuff buff, ItemParam_FengLingZhaoYin copy) => buff.Param_FengLingZhaoYin = copy;
}

/// <summary>
/// When adding a kind like this one, the item type, the record read in the lambda and the slot in
/// Store must all name the same kind, because the compiler checks only the parameter type.
/// </summary>
public sealed class Item_ZhenWuYong() : TimedChanceItem<ItemParam_ZhenWuYong>(ItemType.ZhenWuYong_40, ElementType.Earth,
    static s => (s.AttributeZhenWuYong.Chance, s.AttributeZhenWuYong.DamageRatio, s.AttributeZhenWuYong.Duration, s.AttributeZhenWuYong.AdditionDuration, s.AttributeZhenWuYong.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ZhenWuYong copy) => buff.Param_ZhenWuYong = copy;
}

/// <summary>
/// Shares its element with Item_ZhuQueLuoPan but reads its own record, so tuning one leaves the
/// other unchanged.
/// </summary>
public sealed class Item_FenLongFaSheng() : TimedChanceItem<ItemParam_FenLongFaSheng>(ItemType.FenLongFaSheng_42, ElementType.Fire,
    static s => (s.AttributeFenLongFaSheng.Chance, s.AttributeFenLongFaSheng.DamageRatio, s.AttributeFenLongFaSheng.Duration, s.AttributeFenLongFaSheng.AdditionDuration, s.AttributeFenLongFaSheng.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_FenLongFaSheng copy) => buff.Param_FenLongFaSheng = copy;
}

public sealed class Item_ZhuQueLuoPan() : TimedChanceItem<ItemParam_ZhuQueLuoPan>(ItemType.ZhuQueLuoPan_45, ElementType.Fire,
    static s => (s.AttributeZhuQueLuoPan.Chance, s.AttributeZhuQueLuoPan.DamageRatio, s.AttributeZhuQueLuoPan.Duration, s.AttributeZhuQueLuoPan.AdditionDuration, s.AttributeZhuQueLuoPan.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ZhuQueLuoPan copy) => buff.Param_ZhuQueLuoPan = copy;
}

/// <summary>
/// The one ice item built on the timed base; the other ice items here stack a bounce count or a
/// freeze duration and so write their own Stack.
/// </summary>
public sealed class Item_ZiWeiYuLing() : TimedChanceItem<ItemParam_ZiWeiYuLing>(ItemType.ZiWeiYuLing_50, ElementType.Ice,
    static s => (s.AttributeZiWeiYuLing.Chance, s.AttributeZiWeiYuLing.DamageRatio, s.AttributeZiWeiYuLing.Duration, s.AttributeZiWeiYuLing.AdditionDuration, s.AttributeZiWeiYuLing.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ZiWeiYuLing copy) => buff.Param_ZiWeiYuLing = copy;
}

public sealed class Item_YuFengBanZhi : ParamItem<ItemParam_YuFengBanZhi>
{
    public Item_YuFengBanZhi() : base(ItemType.YuFengBanZhi_34)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeYuFengBanZhi is { } r)
            SetDataText(r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit);
    }

    /// <summary>
    /// Copies prolong the burst without making it stronger: the dodge and speed ratios are taken
    /// straight from the record.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeYuFengBanZhi;
        Param.Duration = Stacked(settings, r.Duration, r.AdditionDuration, r.AdditionDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.MissChanceAddRatio = r.MissChanceAddRatio;
        Param.SpeedIncreaseRatio = r.SpeedIncreaseRatio;
    }

    protected override void Store(AttackBuff buff, ItemParam_YuFengBanZhi copy) => buff.Param_YuFengBanZhi = copy;
}

/// <summary>Chance, radius, damage ratio and a duration that grows with the copies: the circle zones at the victim.</summary>
public abstract class CircleChanceItem<TParam> : ParamItem<TParam> where TParam : CircleDamageItemParam<TParam>, new()
{
    /// <summary>
    /// Here the radius stands second, between chance and damage ratio, unlike the five-value tuple
    /// of TimedChanceItem. A reader moved from one base to the other has to be reordered as well as
    /// extended.
    /// </summary>
    private readonly Func<ItemSettings, (float Chance, float Radius, float DamageRatio, float Duration, float Addition, float OverLimit)> _read;

    /// <summary>
    /// Uses the parameter and not the field for the text; the first three values are skipped
    /// because copies do not change them.
    /// </summary>
    protected CircleChanceItem(ItemType itemType, ElementType element, Func<ItemSettings, (float, float, float, float, float, float)> read) : base(itemType)
    {
        _read = read;
        ElementType = element;
        if (Settings is { } settings)
        {
            var (_, _, _, duration, addition, overLimit) = read(settings);
            SetDataText(duration, addition, overLimit);
        }
    }

    /// <summary>
    /// The circle lasts longer with more copies but does not grow wider, as CircleRadius is copied
    /// unstacked.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var (chance, radius, damageRatio, duration, addition, overLimit) = _read(settings);
        Param.Duration = Stacked(settings, duration, addition, overLimit, totalCount);
        Param.DamageRatio = damageRatio;
        Param.Chance = chance;
        Param.CircleRadius = radius;
    }
}

/// <summary>
/// The lambda gives chance, radius, damage ratio, duration and the two additions in that order.
/// Since all are floats, a radius and a ratio in the wrong places would pass the compiler.
/// </summary>
public sealed class Item_XiangLongBaoYin() : CircleChanceItem<ItemParam_XiangLongBaoYin>(ItemType.XiangLongBaoYin_36, ElementType.Earth,
    static s => (s.AttributeXiangLongBaoYin.Chance, s.AttributeXiangLongBaoYin.CircleRadius, s.AttributeXiangLongBaoYin.DamageRatio, s.AttributeXiangLongBaoYin.Duration, s.AttributeXiangLongBaoYin.AdditionDuration, s.AttributeXiangLongBaoYin.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_XiangLongBaoYin copy) => buff.Param_XiangLongBaoYin = copy;
}

public sealed class Item_ZiXiaoHuoGuangYin() : CircleChanceItem<ItemParam_ZiXiaoHuoGuangYin>(ItemType.ZiXiaoHuoGuangYin_41, ElementType.Fire,
    static s => (s.AttributeZiXiaoHuoGuangYin.Chance, s.AttributeZiXiaoHuoGuangYin.CircleRadius, s.AttributeZiXiaoHuoGuangYin.DamageRatio, s.AttributeZiXiaoHuoGuangYin.Duration, s.AttributeZiXiaoHuoGuangYin.AdditionDuration, s.AttributeZiXiaoHuoGuangYin.AdditionDurationOverLimit))
{
    protected override void Store(AttackBuff buff, ItemParam_ZiXiaoHuoGuangYin copy) => buff.Param_ZiXiaoHuoGuangYin = copy;
}

public sealed class Item_DongLingTouGuan : ParamItem<ItemParam_DongLingTouGuan>
{
    public Item_DongLingTouGuan() : base(ItemType.DongLingTouGuan_38)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeDongLingTouGuan is { } r)
            SetDataText(r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit);
    }

    /// <summary>
    /// The settings spell the field BounchCount and the parameter record BounceCount; both are the
    /// same value before and after stacking. It is a count, hence StackedCount.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDongLingTouGuan;
        Param.BounceCount = StackedCount(settings, r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
    }

    protected override void Store(AttackBuff buff, ItemParam_DongLingTouGuan copy) => buff.Param_DongLingTouGuan = copy;
}

public sealed class Item_XuanLingBaoYin : ParamItem<ItemParam_XuanLingBaoYin>
{
    public Item_XuanLingBaoYin() : base(ItemType.XuanLingBaoYin_47)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeXuanLingBaoYin is { } r)
            SetDataText(r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit);
    }

    /// <summary>
    /// Stacks bounces just as Item_DongLingTouGuan does, and adds a freeze duration that stays the
    /// same however many copies are held.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanLingBaoYin;
        Param.BounceCount = StackedCount(settings, r.BounchCount, r.AdditionBounchCount, r.AdditionBounchCountOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
        Param.FreezeDuration = r.FreezeDuration;
    }

    protected override void Store(AttackBuff buff, ItemParam_XuanLingBaoYin copy) => buff.Param_XuanLingBaoYin = copy;
}

public sealed class Item_DiYanJinKui : ParamItem<ItemParam_DiYanJinKui>
{
    public Item_DiYanJinKui() : base(ItemType.DiYanJinKui_44)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeDiYanJinKui is { } r)
            SetDataText(r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit);
    }

    /// <summary>
    /// Copies raise the damage ratio here, where most neighbours stack a duration or a count, so
    /// the ratio must go through Stacked while chance and radius are copied as they are.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDiYanJinKui;
        Param.DamageRatio = Stacked(settings, r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.AttackRadius = r.AttackRadius;
    }

    protected override void Store(AttackBuff buff, ItemParam_DiYanJinKui copy) => buff.Param_DiYanJinKui = copy;
}

/// <summary>Carries no rolled values: a killing hit fans eight thunder bullets out of the victim.</summary>
public sealed class Item_JingTianZhuanZhuan : ParamItem<ItemParam_JingTianZhuanZhuan>
{
    public Item_JingTianZhuanZhuan() : base(ItemType.JingTianZhuanZhuan_48)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeJingTianZhuanZhuan is { } r)
            SetDataText(r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit);
    }

    /// <summary>
    /// Sets four values: the freeze duration grows with the copies, and damage ratio, chance and
    /// radius come unchanged from the record.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJingTianZhuanZhuan;
        Param.FreezeDuration = Stacked(settings, r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit, totalCount);
        Param.DamageRatio = r.DamageRatio;
        Param.Chance = r.Chance;
        Param.AttackRadius = r.AttackRadius;
    }

    protected override void Store(AttackBuff buff, ItemParam_JingTianZhuanZhuan copy) => buff.Param_JingTianZhuanZhuan = copy;
}

public sealed class Item_LengXiaoYuKui : ParamItem<ItemParam_LengXiaoYuKui>
{
    public Item_LengXiaoYuKui() : base(ItemType.LengXiaoYuKui_49)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeLengXiaoYuKui is { } r)
            SetDataText(r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit);
    }

    /// <summary>
    /// Fills the same four fields as Item_JingTianZhuanZhuan, but from its own record and into its
    /// own parameter type, so the two can be tuned apart and ride on one buff together.
    /// </summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLengXiaoYuKui;
        Param.FreezeDuration = Stacked(settings, r.FreezeDuration, r.AdditionFreezeDuration, r.AdditionFreezeDurationOverLimit, totalCount);
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.AttackRadius = r.AttackRadius;
    }

    protected override void Store(AttackBuff buff, ItemParam_LengXiaoYuKui copy) => buff.Param_LengXiaoYuKui = copy;
}

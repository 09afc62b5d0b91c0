using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>
/// The modifiers that travel with one attack: critical, freeze, slow, burn, stun, speed-up, knock-back,
/// purify and damage over time, the element and hero skill, whom timed effects are meant for, and a copy
/// of the parameters of every passive item effect the attacker had when the attack was made.
/// Durations are in seconds, chances from 0 to 1, ratios fractions (1 = 100 %).
/// </summary>
public sealed class AttackBuff
{
    /// <summary>Chance that the hit is critical (0 to 1).</summary>
    public float CriticalChance;
    /// <summary>A critical hit adds this fraction of the damage.</summary>
    public float CriticalRatio;
    /// <summary>Seconds the victim freezes (when above 0).</summary>
    public float FreezeDuration;
    /// <summary>Chance that the freeze is applied (0 to 1).</summary>
    public float FreezeChance;
    /// <summary>Seconds the victim is slowed (when above 0).</summary>
    public float SlowDownDuration;
    /// <summary>Fraction of speed the slow-down takes.</summary>
    public float SlowDownRatio;
    /// <summary>Seconds the victim burns (when above 0).</summary>
    public float BurnDuration;
    /// <summary>Chance that the burn is applied (0 to 1).</summary>
    public float BurnRatio = 1f;
    /// <summary>Damage of the burn.</summary>
    public int BurnDamage = 1;
    /// <summary>Strength of the knock-back.</summary>
    public float BeatBackFactor = 1f;
    /// <summary>Seconds of an added damage-over-time effect (when above 0).</summary>
    public float DamageDuration;
    /// <summary>Stun ratio of the attack.</summary>
    public float StunRatio;
    /// <summary>Seconds the victim is stunned (when above 0).</summary>
    public float StunDuration;
    /// <summary>Seconds of a speed-up.</summary>
    public float SpeedUpDuration;
    /// <summary>Fraction of speed the speed-up adds.</summary>
    public float SpeedUpRatio;
    /// <summary>Seconds of an added miss chance.</summary>
    public float MissChanceDuration;
    /// <summary>Added miss chance (0 to 1).</summary>
    public float MissChanceAddRatio;
    /// <summary>Added damage ratio of plain hits.</summary>
    public float AdditionNomalDamageRatio;
    /// <summary>Added damage ratio of fire item effects.</summary>
    public float AdditionFireDamageRatio;
    /// <summary>Added damage ratio of earth item effects.</summary>
    public float AdditionEarthDamageRatio;
    /// <summary>Added damage ratio of wind item effects.</summary>
    public float AdditionWindDamageRatio;
    /// <summary>Added damage ratio of ice item effects.</summary>
    public float AdditionIceDamageRatio;
    /// <summary>Added damage ratio of thunder item effects.</summary>
    public float AdditionThunderDamageRatio;
    /// <summary>The hit knocks the victim back.</summary>
    public bool IsBeatBack;
    /// <summary>The hit counts as a fast attack.</summary>
    public bool IsFastAttack;
    /// <summary>The hit removes every buff from the victim.</summary>
    public bool IsPurify;
    /// <summary>Kept for stored data; nothing acts on it.</summary>
    public bool IsRebound;
    /// <summary>Element of the hit, an ElementType value (Normal 0 to Thunder 5).</summary>
    public byte ElementType;
    /// <summary>Hero skill that made the attack, a SkillType value; 0 for none.</summary>
    public byte SkillType;

    /// <summary>When set, the timed effects of the hit are meant for this entity only. Shared, never copied.</summary>
    public CoreEntity? TargetEntity;

    // One per passive item effect; owned by this record, so Clone copies them. Only the ones set are held, in a short
    // list (an attack carries a few at most), so a record made per attack stays small.
    public ItemParam_SanQingLing? Param_SanQingLing { get => Held<ItemParam_SanQingLing>(); set => Hold(value); }
    public ItemParam_JinQianJian? Param_JinQianJian { get => Held<ItemParam_JinQianJian>(); set => Hold(value); }
    public ItemParam_QianKunJing? Param_QianKunJing { get => Held<ItemParam_QianKunJing>(); set => Hold(value); }
    public ItemParam_JiuLongJian? Param_JiuLongJian { get => Held<ItemParam_JiuLongJian>(); set => Hold(value); }
    public ItemParam_DianJingShuBiao? Param_DianJingShuBiao { get => Held<ItemParam_DianJingShuBiao>(); set => Hold(value); }
    public ItemParam_ZhenYuanShuiJing? Param_ZhenYuanShuiJing { get => Held<ItemParam_ZhenYuanShuiJing>(); set => Hold(value); }
    public ItemParam_ShanHaiZhen? Param_ShanHaiZhen { get => Held<ItemParam_ShanHaiZhen>(); set => Hold(value); }
    public ItemParam_PoLeiJian? Param_PoLeiJian { get => Held<ItemParam_PoLeiJian>(); set => Hold(value); }
    public ItemParam_LeiPoZhanGuiYin? Param_LeiPoZhanGuiYin { get => Held<ItemParam_LeiPoZhanGuiYin>(); set => Hold(value); }
    public ItemParam_WuLeiHaoLing? Param_WuLeiHaoLing { get => Held<ItemParam_WuLeiHaoLing>(); set => Hold(value); }
    public ItemParam_LongJiaoChui? Param_LongJiaoChui { get => Held<ItemParam_LongJiaoChui>(); set => Hold(value); }
    public ItemParam_YuFengBanZhi? Param_YuFengBanZhi { get => Held<ItemParam_YuFengBanZhi>(); set => Hold(value); }
    public ItemParam_FengLingZhaoYin? Param_FengLingZhaoYin { get => Held<ItemParam_FengLingZhaoYin>(); set => Hold(value); }
    public ItemParam_ZiXiaoHuoGuangYin? Param_ZiXiaoHuoGuangYin { get => Held<ItemParam_ZiXiaoHuoGuangYin>(); set => Hold(value); }
    public ItemParam_FenLongFaSheng? Param_FenLongFaSheng { get => Held<ItemParam_FenLongFaSheng>(); set => Hold(value); }
    public ItemParam_LiuJinZiHuoLing? Param_LiuJinZiHuoLing { get => Held<ItemParam_LiuJinZiHuoLing>(); set => Hold(value); }
    public ItemParam_DiYanJinKui? Param_DiYanJinKui { get => Held<ItemParam_DiYanJinKui>(); set => Hold(value); }
    public ItemParam_ZhuQueLuoPan? Param_ZhuQueLuoPan { get => Held<ItemParam_ZhuQueLuoPan>(); set => Hold(value); }
    public ItemParam_HanShuangFuQi? Param_HanShuangFuQi { get => Held<ItemParam_HanShuangFuQi>(); set => Hold(value); }
    public ItemParam_XuanLingBaoYin? Param_XuanLingBaoYin { get => Held<ItemParam_XuanLingBaoYin>(); set => Hold(value); }
    public ItemParam_JingTianZhuanZhuan? Param_JingTianZhuanZhuan { get => Held<ItemParam_JingTianZhuanZhuan>(); set => Hold(value); }
    public ItemParam_LengXiaoYuKui? Param_LengXiaoYuKui { get => Held<ItemParam_LengXiaoYuKui>(); set => Hold(value); }
    public ItemParam_ZiWeiYuLing? Param_ZiWeiYuLing { get => Held<ItemParam_ZiWeiYuLing>(); set => Hold(value); }
    public ItemParam_XiangLongBaoYin? Param_XiangLongBaoYin { get => Held<ItemParam_XiangLongBaoYin>(); set => Hold(value); }
    public ItemParam_FuLongFaGu? Param_FuLongFaGu { get => Held<ItemParam_FuLongFaGu>(); set => Hold(value); }
    public ItemParam_DongLingTouGuan? Param_DongLingTouGuan { get => Held<ItemParam_DongLingTouGuan>(); set => Hold(value); }
    public ItemParam_ZhenWuYong? Param_ZhenWuYong { get => Held<ItemParam_ZhenWuYong>(); set => Hold(value); }
    public ItemParam_JunYingCaoTouShi? Param_JunYingCaoTouShi { get => Held<ItemParam_JunYingCaoTouShi>(); set => Hold(value); }
    public ItemParam_HuangTongXuanJing? Param_HuangTongXuanJing { get => Held<ItemParam_HuangTongXuanJing>(); set => Hold(value); }
    public ItemParam_LiMuYuanJing? Param_LiMuYuanJing { get => Held<ItemParam_LiMuYuanJing>(); set => Hold(value); }
    public ItemParam_ShanLinJing? Param_ShanLinJing { get => Held<ItemParam_ShanLinJing>(); set => Hold(value); }
    public ItemParam_ZhuQueJing? Param_ZhuQueJing { get => Held<ItemParam_ZhuQueJing>(); set => Hold(value); }
    public ItemParam_GanLuJing? Param_GanLuJing { get => Held<ItemParam_GanLuJing>(); set => Hold(value); }
    public ItemParam_ShiDao_A? Param_ShiDao_A { get => Held<ItemParam_ShiDao_A>(); set => Hold(value); }
    public ItemParam_ShiDao_B? Param_ShiDao_B { get => Held<ItemParam_ShiDao_B>(); set => Hold(value); }
    public ItemParam_ShiDao_C? Param_ShiDao_C { get => Held<ItemParam_ShiDao_C>(); set => Hold(value); }
    public ItemParam_ShiDao_D? Param_ShiDao_D { get => Held<ItemParam_ShiDao_D>(); set => Hold(value); }
    public ItemParam_Arrow_DoubleArrow? Param_Arrow_DoubleArrow { get => Held<ItemParam_Arrow_DoubleArrow>(); set => Hold(value); }
    public ItemParam_Arrow_TribleFront? Param_Arrow_TribleFront { get => Held<ItemParam_Arrow_TribleFront>(); set => Hold(value); }
    public ItemParam_Arrow_DoubleRightLeft? Param_Arrow_DoubleRightLeft { get => Held<ItemParam_Arrow_DoubleRightLeft>(); set => Hold(value); }
    public ItemParam_Arrow_Bounce? Param_Arrow_Bounce { get => Held<ItemParam_Arrow_Bounce>(); set => Hold(value); }
    public ItemParam_Arrow_Penetrate? Param_Arrow_Penetrate { get => Held<ItemParam_Arrow_Penetrate>(); set => Hold(value); }
    public ItemParam_Arrow_Rebound? Param_Arrow_Rebound { get => Held<ItemParam_Arrow_Rebound>(); set => Hold(value); }
    public ItemParam_AttackBuff_Fire? Param_AttackBuff_Fire { get => Held<ItemParam_AttackBuff_Fire>(); set => Hold(value); }
    public ItemParam_AttackBuff_Ice? Param_AttackBuff_Ice { get => Held<ItemParam_AttackBuff_Ice>(); set => Hold(value); }
    public ItemParam_Oribt_Fire? Param_Oribt_Fire { get => Held<ItemParam_Oribt_Fire>(); set => Hold(value); }

    private ItemParam?[]? _held;
    private int _heldCount;

    // The item parameter records Reset let go, by record type, for the next copy of that type put on this attack:
    // re-arming a reset attack then allocates no records.
    private ItemParam?[]? _spares;

    /// <summary>Lent from the loop's spares for one spawn request; the projectile that takes it hands it back.</summary>
    internal bool IsLent;

    /// <summary>Handed back and waiting to serve again: nothing may copy it meanwhile.</summary>
    internal bool HandedBack;

    /// <summary>A deep copy: item parameters are cloned, the target is shared, and the rebound flag is not carried.</summary>
    public AttackBuff Clone()
    {
        ThrowIfHandedBack();
        var copy = new AttackBuff();
        CopyTo(copy);
        return copy;
    }

    /// <summary>
    /// Overwrites every field of <paramref name="target"/> as <see cref="Clone"/> would make it, so a spent record can
    /// be reused; the item parameters it still holds are reused too.
    /// </summary>
    public void CopyTo(AttackBuff target)
    {
        ThrowIfHandedBack();
        target.FreezeDuration = FreezeDuration;
        target.FreezeChance = FreezeChance;
        target.SlowDownDuration = SlowDownDuration;
        target.SlowDownRatio = SlowDownRatio;
        target.BurnDuration = BurnDuration;
        target.BurnRatio = BurnRatio;
        target.BurnDamage = BurnDamage;
        target.BeatBackFactor = BeatBackFactor;
        target.DamageDuration = DamageDuration;
        target.StunRatio = StunRatio;
        target.StunDuration = StunDuration;
        target.SpeedUpDuration = SpeedUpDuration;
        target.SpeedUpRatio = SpeedUpRatio;
        target.MissChanceDuration = MissChanceDuration;
        target.MissChanceAddRatio = MissChanceAddRatio;
        target.AdditionNomalDamageRatio = AdditionNomalDamageRatio;
        target.AdditionFireDamageRatio = AdditionFireDamageRatio;
        target.AdditionEarthDamageRatio = AdditionEarthDamageRatio;
        target.AdditionWindDamageRatio = AdditionWindDamageRatio;
        target.AdditionIceDamageRatio = AdditionIceDamageRatio;
        target.AdditionThunderDamageRatio = AdditionThunderDamageRatio;
        target.CriticalChance = CriticalChance;
        target.CriticalRatio = CriticalRatio;
        target.IsBeatBack = IsBeatBack;
        target.IsFastAttack = IsFastAttack;
        target.IsPurify = IsPurify;
        target.ElementType = ElementType;
        target.SkillType = SkillType;
        target.TargetEntity = TargetEntity;
        // The target lets go of the records of types this one does not carry, then takes a copy of each it does.
        for (var i = target._heldCount - 1; i >= 0; i--)
        {
            if (IndexOf(target._held![i]!.Slot) < 0)
                target.LetGoAt(i);
        }
        for (var i = 0; i < _heldCount; i++)
            target.PutCopyOf(_held![i]!);
        target.IsRebound = false;
    }

    /// <summary>
    /// Back to the starting values for reuse. The burn damage and the rebound flag keep their values, and
    /// the item parameters are let go rather than reset: every field reads null, and this record keeps the
    /// records for the copies put on it next.
    /// </summary>
    public void Reset()
    {
        CriticalChance = 0;
        CriticalRatio = 0;
        FreezeDuration = 0;
        FreezeChance = 0;
        SlowDownDuration = 0;
        SlowDownRatio = 0;
        BurnDuration = 0;
        BurnRatio = 1f;
        BeatBackFactor = 1f;
        DamageDuration = 0;
        StunRatio = 0;
        StunDuration = 0;
        SpeedUpDuration = 0;
        SpeedUpRatio = 0;
        MissChanceDuration = 0;
        MissChanceAddRatio = 0;
        AdditionNomalDamageRatio = 0;
        AdditionFireDamageRatio = 0;
        AdditionEarthDamageRatio = 0;
        AdditionWindDamageRatio = 0;
        AdditionIceDamageRatio = 0;
        AdditionThunderDamageRatio = 0;
        IsBeatBack = false;
        IsFastAttack = false;
        IsPurify = false;
        ElementType = 0;
        SkillType = 0;
        TargetEntity = null;
        for (var i = _heldCount - 1; i >= 0; i--)
            LetGoAt(i);
    }

    /// <summary>Back to the values of a new record, the burn damage and the rebound flag included.</summary>
    public void ResetToNew()
    {
        Reset();
        BurnDamage = 1;
        IsRebound = false;
    }

    // A copy is how every holder passes an attack's record on, so a record copied after it was handed back was kept
    // by someone who should have let it go. Checked in Debug builds only.
    [System.Diagnostics.Conditional("DEBUG")]
    private void ThrowIfHandedBack()
    {
        if (HandedBack)
            throw new InvalidOperationException(
                "An attack buff was copied after its projectile ended and handed it back: something still holds the record it was lent.");
    }

    /// <summary>
    /// Puts a copy of <paramref name="values"/> on this record as its item parameter of that type: written into the
    /// record it holds of that type, or into the one of its type that <see cref="Reset"/> let go, and made new only
    /// when there is neither. Whoever reads the parameter sees what a clone would hold.
    /// </summary>
    public void PutCopy<T>(T values) where T : ItemParam<T> => Hold(values.CopyInto(Held<T>() ?? TakeSpare<T>()));

    private T? Held<T>() where T : ItemParam<T>
    {
        var at = IndexOf(ItemParam<T>.SpareSlot);
        return at < 0 ? null : (T)_held![at]!;
    }

    // Holds the record as its type's parameter (in place of the one held), or holds none of that type.
    private void Hold<T>(T? record) where T : ItemParam<T>
    {
        var at = IndexOf(ItemParam<T>.SpareSlot);
        if (record is null)
        {
            if (at >= 0)
                RemoveAt(at);
        }
        else if (at >= 0)
            _held![at] = record;
        else
            Append(record);
    }

    private void PutCopyOf(ItemParam values)
    {
        var at = IndexOf(values.Slot);
        var copy = values.CopyIntoAny(at >= 0 ? _held![at] : TakeSpare(values.Slot));
        if (at >= 0)
            _held![at] = copy;
        else
            Append(copy);
    }

    private int IndexOf(int slot)
    {
        for (var i = 0; i < _heldCount; i++)
        {
            if (_held![i]!.Slot == slot)
                return i;
        }
        return -1;
    }

    private void Append(ItemParam record)
    {
        if (_held is null)
            _held = new ItemParam?[4];
        else if (_heldCount == _held.Length)
            Array.Resize(ref _held, _held.Length * 2);
        _held[_heldCount++] = record;
    }

    private void RemoveAt(int index)
    {
        _held![index] = _held[--_heldCount];
        _held[_heldCount] = null;
    }

    private void LetGoAt(int index)
    {
        var record = _held![index]!;
        var slot = record.Slot;
        if (_spares is null || slot >= _spares.Length)
            Array.Resize(ref _spares, Math.Max(slot + 1, ItemParamSlots.Count));
        _spares[slot] = record;
        RemoveAt(index);
    }

    private T? TakeSpare<T>() where T : ItemParam<T> => (T?)TakeSpare(ItemParam<T>.SpareSlot);

    private ItemParam? TakeSpare(int slot)
    {
        if (_spares is null || slot >= _spares.Length || _spares[slot] is not { } spare)
            return null;
        _spares[slot] = null;
        return spare;
    }
}

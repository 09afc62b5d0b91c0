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

    // One per passive item effect; owned by this record, so Clone copies them.
    public ItemParam_SanQingLing? Param_SanQingLing;
    public ItemParam_JinQianJian? Param_JinQianJian;
    public ItemParam_QianKunJing? Param_QianKunJing;
    public ItemParam_JiuLongJian? Param_JiuLongJian;
    public ItemParam_DianJingShuBiao? Param_DianJingShuBiao;
    public ItemParam_ZhenYuanShuiJing? Param_ZhenYuanShuiJing;
    public ItemParam_ShanHaiZhen? Param_ShanHaiZhen;
    public ItemParam_PoLeiJian? Param_PoLeiJian;
    public ItemParam_LeiPoZhanGuiYin? Param_LeiPoZhanGuiYin;
    public ItemParam_WuLeiHaoLing? Param_WuLeiHaoLing;
    public ItemParam_LongJiaoChui? Param_LongJiaoChui;
    public ItemParam_YuFengBanZhi? Param_YuFengBanZhi;
    public ItemParam_FengLingZhaoYin? Param_FengLingZhaoYin;
    public ItemParam_ZiXiaoHuoGuangYin? Param_ZiXiaoHuoGuangYin;
    public ItemParam_FenLongFaSheng? Param_FenLongFaSheng;
    public ItemParam_LiuJinZiHuoLing? Param_LiuJinZiHuoLing;
    public ItemParam_DiYanJinKui? Param_DiYanJinKui;
    public ItemParam_ZhuQueLuoPan? Param_ZhuQueLuoPan;
    public ItemParam_HanShuangFuQi? Param_HanShuangFuQi;
    public ItemParam_XuanLingBaoYin? Param_XuanLingBaoYin;
    public ItemParam_JingTianZhuanZhuan? Param_JingTianZhuanZhuan;
    public ItemParam_LengXiaoYuKui? Param_LengXiaoYuKui;
    public ItemParam_ZiWeiYuLing? Param_ZiWeiYuLing;
    public ItemParam_XiangLongBaoYin? Param_XiangLongBaoYin;
    public ItemParam_FuLongFaGu? Param_FuLongFaGu;
    public ItemParam_DongLingTouGuan? Param_DongLingTouGuan;
    public ItemParam_ZhenWuYong? Param_ZhenWuYong;
    public ItemParam_JunYingCaoTouShi? Param_JunYingCaoTouShi;
    public ItemParam_HuangTongXuanJing? Param_HuangTongXuanJing;
    public ItemParam_LiMuYuanJing? Param_LiMuYuanJing;
    public ItemParam_ShanLinJing? Param_ShanLinJing;
    public ItemParam_ZhuQueJing? Param_ZhuQueJing;
    public ItemParam_GanLuJing? Param_GanLuJing;
    public ItemParam_ShiDao_A? Param_ShiDao_A;
    public ItemParam_ShiDao_B? Param_ShiDao_B;
    public ItemParam_ShiDao_C? Param_ShiDao_C;
    public ItemParam_ShiDao_D? Param_ShiDao_D;
    public ItemParam_Arrow_DoubleArrow? Param_Arrow_DoubleArrow;
    public ItemParam_Arrow_TribleFront? Param_Arrow_TribleFront;
    public ItemParam_Arrow_DoubleRightLeft? Param_Arrow_DoubleRightLeft;
    public ItemParam_Arrow_Bounce? Param_Arrow_Bounce;
    public ItemParam_Arrow_Penetrate? Param_Arrow_Penetrate;
    public ItemParam_Arrow_Rebound? Param_Arrow_Rebound;
    public ItemParam_AttackBuff_Fire? Param_AttackBuff_Fire;
    public ItemParam_AttackBuff_Ice? Param_AttackBuff_Ice;
    public ItemParam_Oribt_Fire? Param_Oribt_Fire;

    // The item parameter records Reset let go, by record type, for the next copy of that type put on this attack:
    // re-arming a reset attack then allocates no records.
    private object?[]? _spares;

    /// <summary>A deep copy: item parameters are cloned, the target is shared, and the rebound flag is not carried.</summary>
    public AttackBuff Clone()
    {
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
        target.CopyParam(Param_SanQingLing, ref target.Param_SanQingLing);
        target.CopyParam(Param_JinQianJian, ref target.Param_JinQianJian);
        target.CopyParam(Param_QianKunJing, ref target.Param_QianKunJing);
        target.CopyParam(Param_JiuLongJian, ref target.Param_JiuLongJian);
        target.CopyParam(Param_DianJingShuBiao, ref target.Param_DianJingShuBiao);
        target.CopyParam(Param_ZhenYuanShuiJing, ref target.Param_ZhenYuanShuiJing);
        target.CopyParam(Param_ShanHaiZhen, ref target.Param_ShanHaiZhen);
        target.CopyParam(Param_PoLeiJian, ref target.Param_PoLeiJian);
        target.CopyParam(Param_LeiPoZhanGuiYin, ref target.Param_LeiPoZhanGuiYin);
        target.CopyParam(Param_WuLeiHaoLing, ref target.Param_WuLeiHaoLing);
        target.CopyParam(Param_LongJiaoChui, ref target.Param_LongJiaoChui);
        target.CopyParam(Param_YuFengBanZhi, ref target.Param_YuFengBanZhi);
        target.CopyParam(Param_FengLingZhaoYin, ref target.Param_FengLingZhaoYin);
        target.CopyParam(Param_ZiXiaoHuoGuangYin, ref target.Param_ZiXiaoHuoGuangYin);
        target.CopyParam(Param_FenLongFaSheng, ref target.Param_FenLongFaSheng);
        target.CopyParam(Param_LiuJinZiHuoLing, ref target.Param_LiuJinZiHuoLing);
        target.CopyParam(Param_DiYanJinKui, ref target.Param_DiYanJinKui);
        target.CopyParam(Param_ZhuQueLuoPan, ref target.Param_ZhuQueLuoPan);
        target.CopyParam(Param_HanShuangFuQi, ref target.Param_HanShuangFuQi);
        target.CopyParam(Param_XuanLingBaoYin, ref target.Param_XuanLingBaoYin);
        target.CopyParam(Param_JingTianZhuanZhuan, ref target.Param_JingTianZhuanZhuan);
        target.CopyParam(Param_LengXiaoYuKui, ref target.Param_LengXiaoYuKui);
        target.CopyParam(Param_ZiWeiYuLing, ref target.Param_ZiWeiYuLing);
        target.CopyParam(Param_XiangLongBaoYin, ref target.Param_XiangLongBaoYin);
        target.CopyParam(Param_FuLongFaGu, ref target.Param_FuLongFaGu);
        target.CopyParam(Param_DongLingTouGuan, ref target.Param_DongLingTouGuan);
        target.CopyParam(Param_ZhenWuYong, ref target.Param_ZhenWuYong);
        target.CopyParam(Param_JunYingCaoTouShi, ref target.Param_JunYingCaoTouShi);
        target.CopyParam(Param_HuangTongXuanJing, ref target.Param_HuangTongXuanJing);
        target.CopyParam(Param_LiMuYuanJing, ref target.Param_LiMuYuanJing);
        target.CopyParam(Param_ShanLinJing, ref target.Param_ShanLinJing);
        target.CopyParam(Param_ZhuQueJing, ref target.Param_ZhuQueJing);
        target.CopyParam(Param_GanLuJing, ref target.Param_GanLuJing);
        target.CopyParam(Param_ShiDao_A, ref target.Param_ShiDao_A);
        target.CopyParam(Param_ShiDao_B, ref target.Param_ShiDao_B);
        target.CopyParam(Param_ShiDao_C, ref target.Param_ShiDao_C);
        target.CopyParam(Param_ShiDao_D, ref target.Param_ShiDao_D);
        target.CopyParam(Param_Arrow_DoubleArrow, ref target.Param_Arrow_DoubleArrow);
        target.CopyParam(Param_Arrow_TribleFront, ref target.Param_Arrow_TribleFront);
        target.CopyParam(Param_Arrow_DoubleRightLeft, ref target.Param_Arrow_DoubleRightLeft);
        target.CopyParam(Param_Arrow_Bounce, ref target.Param_Arrow_Bounce);
        target.CopyParam(Param_Arrow_Penetrate, ref target.Param_Arrow_Penetrate);
        target.CopyParam(Param_Arrow_Rebound, ref target.Param_Arrow_Rebound);
        target.CopyParam(Param_AttackBuff_Fire, ref target.Param_AttackBuff_Fire);
        target.CopyParam(Param_AttackBuff_Ice, ref target.Param_AttackBuff_Ice);
        target.CopyParam(Param_Oribt_Fire, ref target.Param_Oribt_Fire);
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
        LetGo(ref Param_SanQingLing);
        LetGo(ref Param_JinQianJian);
        LetGo(ref Param_QianKunJing);
        LetGo(ref Param_JiuLongJian);
        LetGo(ref Param_DianJingShuBiao);
        LetGo(ref Param_ZhenYuanShuiJing);
        LetGo(ref Param_ShanHaiZhen);
        LetGo(ref Param_PoLeiJian);
        LetGo(ref Param_LeiPoZhanGuiYin);
        LetGo(ref Param_WuLeiHaoLing);
        LetGo(ref Param_LongJiaoChui);
        LetGo(ref Param_YuFengBanZhi);
        LetGo(ref Param_FengLingZhaoYin);
        LetGo(ref Param_ZiXiaoHuoGuangYin);
        LetGo(ref Param_FenLongFaSheng);
        LetGo(ref Param_LiuJinZiHuoLing);
        LetGo(ref Param_DiYanJinKui);
        LetGo(ref Param_ZhuQueLuoPan);
        LetGo(ref Param_HanShuangFuQi);
        LetGo(ref Param_XuanLingBaoYin);
        LetGo(ref Param_JingTianZhuanZhuan);
        LetGo(ref Param_LengXiaoYuKui);
        LetGo(ref Param_ZiWeiYuLing);
        LetGo(ref Param_XiangLongBaoYin);
        LetGo(ref Param_FuLongFaGu);
        LetGo(ref Param_DongLingTouGuan);
        LetGo(ref Param_ZhenWuYong);
        LetGo(ref Param_JunYingCaoTouShi);
        LetGo(ref Param_HuangTongXuanJing);
        LetGo(ref Param_LiMuYuanJing);
        LetGo(ref Param_ShanLinJing);
        LetGo(ref Param_ZhuQueJing);
        LetGo(ref Param_GanLuJing);
        LetGo(ref Param_ShiDao_A);
        LetGo(ref Param_ShiDao_B);
        LetGo(ref Param_ShiDao_C);
        LetGo(ref Param_ShiDao_D);
        LetGo(ref Param_Arrow_DoubleArrow);
        LetGo(ref Param_Arrow_TribleFront);
        LetGo(ref Param_Arrow_DoubleRightLeft);
        LetGo(ref Param_Arrow_Bounce);
        LetGo(ref Param_Arrow_Penetrate);
        LetGo(ref Param_Arrow_Rebound);
        LetGo(ref Param_AttackBuff_Fire);
        LetGo(ref Param_AttackBuff_Ice);
        LetGo(ref Param_Oribt_Fire);
    }

    /// <summary>
    /// Puts a copy of <paramref name="values"/> into <paramref name="field"/>, one of this record's item parameters:
    /// written into the record the field holds, or into the one of its type that <see cref="Reset"/> let go, and
    /// made new only when there is neither. Whoever reads the field sees what a clone would hold.
    /// </summary>
    public void PutCopy<T>(ref T? field, T values) where T : ItemParam<T>
        => field = values.CopyInto(field ?? TakeSpare<T>());

    // Copies one item parameter into this record, or lets this record's go when the source holds none.
    private void CopyParam<T>(T? from, ref T? field) where T : ItemParam<T>
    {
        if (from is null)
            LetGo(ref field);
        else
            PutCopy(ref field, from);
    }

    private void LetGo<T>(ref T? field) where T : ItemParam<T>
    {
        if (field is null)
            return;
        var slot = ItemParam<T>.SpareSlot;
        if (_spares is null || slot >= _spares.Length)
            Array.Resize(ref _spares, Math.Max(slot + 1, ItemParamSlots.Count));
        _spares[slot] = field;
        field = null;
    }

    private T? TakeSpare<T>() where T : ItemParam<T>
    {
        var slot = ItemParam<T>.SpareSlot;
        if (_spares is null || slot >= _spares.Length || _spares[slot] is not T spare)
            return null;
        _spares[slot] = null;
        return spare;
    }
}

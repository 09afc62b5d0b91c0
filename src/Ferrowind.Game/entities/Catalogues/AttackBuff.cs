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
        target.Param_SanQingLing = Param_SanQingLing?.CopyInto(target.Param_SanQingLing);
        target.Param_JinQianJian = Param_JinQianJian?.CopyInto(target.Param_JinQianJian);
        target.Param_QianKunJing = Param_QianKunJing?.CopyInto(target.Param_QianKunJing);
        target.Param_JiuLongJian = Param_JiuLongJian?.CopyInto(target.Param_JiuLongJian);
        target.Param_DianJingShuBiao = Param_DianJingShuBiao?.CopyInto(target.Param_DianJingShuBiao);
        target.Param_ZhenYuanShuiJing = Param_ZhenYuanShuiJing?.CopyInto(target.Param_ZhenYuanShuiJing);
        target.Param_ShanHaiZhen = Param_ShanHaiZhen?.CopyInto(target.Param_ShanHaiZhen);
        target.Param_PoLeiJian = Param_PoLeiJian?.CopyInto(target.Param_PoLeiJian);
        target.Param_LeiPoZhanGuiYin = Param_LeiPoZhanGuiYin?.CopyInto(target.Param_LeiPoZhanGuiYin);
        target.Param_WuLeiHaoLing = Param_WuLeiHaoLing?.CopyInto(target.Param_WuLeiHaoLing);
        target.Param_LongJiaoChui = Param_LongJiaoChui?.CopyInto(target.Param_LongJiaoChui);
        target.Param_YuFengBanZhi = Param_YuFengBanZhi?.CopyInto(target.Param_YuFengBanZhi);
        target.Param_FengLingZhaoYin = Param_FengLingZhaoYin?.CopyInto(target.Param_FengLingZhaoYin);
        target.Param_ZiXiaoHuoGuangYin = Param_ZiXiaoHuoGuangYin?.CopyInto(target.Param_ZiXiaoHuoGuangYin);
        target.Param_FenLongFaSheng = Param_FenLongFaSheng?.CopyInto(target.Param_FenLongFaSheng);
        target.Param_LiuJinZiHuoLing = Param_LiuJinZiHuoLing?.CopyInto(target.Param_LiuJinZiHuoLing);
        target.Param_DiYanJinKui = Param_DiYanJinKui?.CopyInto(target.Param_DiYanJinKui);
        target.Param_ZhuQueLuoPan = Param_ZhuQueLuoPan?.CopyInto(target.Param_ZhuQueLuoPan);
        target.Param_HanShuangFuQi = Param_HanShuangFuQi?.CopyInto(target.Param_HanShuangFuQi);
        target.Param_XuanLingBaoYin = Param_XuanLingBaoYin?.CopyInto(target.Param_XuanLingBaoYin);
        target.Param_JingTianZhuanZhuan = Param_JingTianZhuanZhuan?.CopyInto(target.Param_JingTianZhuanZhuan);
        target.Param_LengXiaoYuKui = Param_LengXiaoYuKui?.CopyInto(target.Param_LengXiaoYuKui);
        target.Param_ZiWeiYuLing = Param_ZiWeiYuLing?.CopyInto(target.Param_ZiWeiYuLing);
        target.Param_XiangLongBaoYin = Param_XiangLongBaoYin?.CopyInto(target.Param_XiangLongBaoYin);
        target.Param_FuLongFaGu = Param_FuLongFaGu?.CopyInto(target.Param_FuLongFaGu);
        target.Param_DongLingTouGuan = Param_DongLingTouGuan?.CopyInto(target.Param_DongLingTouGuan);
        target.Param_ZhenWuYong = Param_ZhenWuYong?.CopyInto(target.Param_ZhenWuYong);
        target.Param_JunYingCaoTouShi = Param_JunYingCaoTouShi?.CopyInto(target.Param_JunYingCaoTouShi);
        target.Param_HuangTongXuanJing = Param_HuangTongXuanJing?.CopyInto(target.Param_HuangTongXuanJing);
        target.Param_LiMuYuanJing = Param_LiMuYuanJing?.CopyInto(target.Param_LiMuYuanJing);
        target.Param_ShanLinJing = Param_ShanLinJing?.CopyInto(target.Param_ShanLinJing);
        target.Param_ZhuQueJing = Param_ZhuQueJing?.CopyInto(target.Param_ZhuQueJing);
        target.Param_GanLuJing = Param_GanLuJing?.CopyInto(target.Param_GanLuJing);
        target.Param_ShiDao_A = Param_ShiDao_A?.CopyInto(target.Param_ShiDao_A);
        target.Param_ShiDao_B = Param_ShiDao_B?.CopyInto(target.Param_ShiDao_B);
        target.Param_ShiDao_C = Param_ShiDao_C?.CopyInto(target.Param_ShiDao_C);
        target.Param_ShiDao_D = Param_ShiDao_D?.CopyInto(target.Param_ShiDao_D);
        target.Param_Arrow_DoubleArrow = Param_Arrow_DoubleArrow?.CopyInto(target.Param_Arrow_DoubleArrow);
        target.Param_Arrow_TribleFront = Param_Arrow_TribleFront?.CopyInto(target.Param_Arrow_TribleFront);
        target.Param_Arrow_DoubleRightLeft = Param_Arrow_DoubleRightLeft?.CopyInto(target.Param_Arrow_DoubleRightLeft);
        target.Param_Arrow_Bounce = Param_Arrow_Bounce?.CopyInto(target.Param_Arrow_Bounce);
        target.Param_Arrow_Penetrate = Param_Arrow_Penetrate?.CopyInto(target.Param_Arrow_Penetrate);
        target.Param_Arrow_Rebound = Param_Arrow_Rebound?.CopyInto(target.Param_Arrow_Rebound);
        target.Param_AttackBuff_Fire = Param_AttackBuff_Fire?.CopyInto(target.Param_AttackBuff_Fire);
        target.Param_AttackBuff_Ice = Param_AttackBuff_Ice?.CopyInto(target.Param_AttackBuff_Ice);
        target.Param_Oribt_Fire = Param_Oribt_Fire?.CopyInto(target.Param_Oribt_Fire);
        target.IsRebound = false;
    }

    /// <summary>
    /// Back to the starting values for reuse. The burn damage and the rebound flag keep their values, and
    /// the item parameters are let go rather than reset.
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
        Param_SanQingLing = null;
        Param_JinQianJian = null;
        Param_QianKunJing = null;
        Param_JiuLongJian = null;
        Param_DianJingShuBiao = null;
        Param_ZhenYuanShuiJing = null;
        Param_ShanHaiZhen = null;
        Param_PoLeiJian = null;
        Param_LeiPoZhanGuiYin = null;
        Param_WuLeiHaoLing = null;
        Param_LongJiaoChui = null;
        Param_YuFengBanZhi = null;
        Param_FengLingZhaoYin = null;
        Param_ZiXiaoHuoGuangYin = null;
        Param_FenLongFaSheng = null;
        Param_LiuJinZiHuoLing = null;
        Param_DiYanJinKui = null;
        Param_ZhuQueLuoPan = null;
        Param_HanShuangFuQi = null;
        Param_XuanLingBaoYin = null;
        Param_JingTianZhuanZhuan = null;
        Param_LengXiaoYuKui = null;
        Param_ZiWeiYuLing = null;
        Param_XiangLongBaoYin = null;
        Param_FuLongFaGu = null;
        Param_DongLingTouGuan = null;
        Param_ZhenWuYong = null;
        Param_JunYingCaoTouShi = null;
        Param_HuangTongXuanJing = null;
        Param_LiMuYuanJing = null;
        Param_ShanLinJing = null;
        Param_ZhuQueJing = null;
        Param_GanLuJing = null;
        Param_ShiDao_A = null;
        Param_ShiDao_B = null;
        Param_ShiDao_C = null;
        Param_ShiDao_D = null;
        Param_Arrow_DoubleArrow = null;
        Param_Arrow_TribleFront = null;
        Param_Arrow_DoubleRightLeft = null;
        Param_Arrow_Bounce = null;
        Param_Arrow_Penetrate = null;
        Param_Arrow_Rebound = null;
        Param_AttackBuff_Fire = null;
        Param_AttackBuff_Ice = null;
        Param_Oribt_Fire = null;
    }
}

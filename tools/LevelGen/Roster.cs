using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tools.LevelGen;

/// <summary>The monster kinds waves draw from, by strength tier (1 weakest), and the bosses.</summary>
internal static class Roster
{
    public static readonly ObjectType[][] Tiers =
    [
        [],
        [ObjectType.Monster_01_PuTongHuanMo_1, ObjectType.Monster_02_MoChong_1, ObjectType.Monster_03_DuoLuoHuanMo_1],
        [
            ObjectType.Monster_01_PuTongHuanMo_2, ObjectType.Monster_02_MoChong_2, ObjectType.Monster_03_DuoLuoHuanMo_2,
            ObjectType.Monster_04_FengKuangHuanMo, ObjectType.Monster_05_JiSiMo,
        ],
        [
            ObjectType.Monster_06_HuanMoZhaoHuanShi, ObjectType.Monster_07_MoHuaShouYinShiBing, ObjectType.Monster_08_MoXinSuiCong,
            ObjectType.Monster_09_FengKuangMoChong, ObjectType.Monster_14_ThunderBirdMan, ObjectType.Monster_15_LittleMonkey,
        ],
        [
            ObjectType.Monster_10_MoXinTianJiang, ObjectType.Monster_11_MoXinXuanNv, ObjectType.Monster_12_MoXinTaiZun,
            ObjectType.Monster_16_Confine, ObjectType.Monster_17_ChainHeal, ObjectType.Monster_06_HuanMoZhaoHuanShi_2,
        ],
    ];

    /// <summary>Elite kinds, one of which may lead a later wave.</summary>
    public static readonly ObjectType[] Elites =
    [
        ObjectType.Monster_JingYing_PuTongHuanMo_1, ObjectType.Monster_JinYing_MoChong_1,
        ObjectType.Monster_JingYing_HuanMoZhaoHuanShi_2, ObjectType.Monster_JingYing_MoHuaShouYinShiBing_1,
        ObjectType.Monster_JingYing_MoXinTianJiang, ObjectType.Monster_JingYing_MoXinXuanNv,
    ];

    /// <summary>Kinds that only appear in one theme's adventure levels (forest, city, rift).</summary>
    public static readonly ObjectType[][] ThemeKinds =
    [
        [ObjectType.Monster_04_SenLin_FengKuangHuanMo, ObjectType.Monster_05_SenLin_JiSiMo],
        [ObjectType.Monster_05_JiSiMo, ObjectType.Monster_04_FengKuangHuanMo],
        [ObjectType.Monster_05_CiYuan_JiSiMo, ObjectType.Monster_11_MoXinXuanNv],
    ];

    /// <summary>
    /// The kinds each of the first adventure levels introduces, one of each in its later waves, so that a player
    /// meets every monster type within the first three levels.
    /// </summary>
    public static readonly ObjectType[][] AdventureDebuts =
    [
        [ObjectType.Monster_08_MoXinSuiCong, ObjectType.Monster_06_HuanMoZhaoHuanShi, ObjectType.Monster_07_MoHuaShouYinShiBing],
        [ObjectType.Monster_09_FengKuangMoChong, ObjectType.Monster_15_LittleMonkey, ObjectType.Monster_14_ThunderBirdMan, ObjectType.Monster_05_CiYuan_JiSiMo],
        [ObjectType.Monster_16_Confine, ObjectType.Monster_12_MoXinTaiZun, ObjectType.Monster_17_ChainHeal],
    ];

    /// <summary>A rare runner that flees and vanishes with its loot when not caught.</summary>
    public const ObjectType TreasureBee = ObjectType.Monster_13_TreasureBee;
}

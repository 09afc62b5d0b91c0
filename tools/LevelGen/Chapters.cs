using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tools.LevelGen;

/// <summary>Every authored level, and how the adventure and survive chapters use them.</summary>
internal static class Chapters
{
    public const string Tutorial = "tutorial";

    /// <summary>Survive levels up to and including the level at which the hard mode opens.</summary>
    public const int SurviveSlots = 50;

    public static readonly LevelPlan TutorialPlan = new(Tutorial, 11, 12, Layout.Arena, 1, 3, 1, 1, 2);

    /// <summary>Adventure levels 1 to 20, bigger and stronger as they go, a boss every fifth level.</summary>
    public static IEnumerable<(LevelPlan Plan, int Theme, int ObjectLevel, int UnlockLevel, float ShortestInterval)> Adventure()
    {
        Layout[] layouts = [Layout.Arena, Layout.Corridors, Layout.Lakes, Layout.Pillars, Layout.Rooms];
        ObjectType?[] bosses = [ObjectType.Boss_01_XingTian, ObjectType.Boss_02_HouWang, ObjectType.Boss_04_HouYa, ObjectType.Boss_04_HouYa];
        for (var k = 1; k <= 20; k++)
        {
            var theme = k <= 7 ? 0 : k <= 14 ? 1 : 2;
            var last = k == 20;
            var width = last ? 29 : 11 + 2 * ((k - 1) / 4);
            var height = last ? 60 : 16 + 2 * k;
            var minTier = k <= 8 ? 1 : k <= 14 ? 2 : 3;
            var maxTier = k <= 4 ? 2 : k <= 8 ? 3 : 4;
            var objectLevel = 2 * k - 1;
            var plan = new LevelPlan($"adventure-{k:00}", width, height, layouts[(k - 1) % layouts.Length], 100 + k,
                Waves: 4 + k / 4, minTier, maxTier, FirstWaveSize: 3 + k / 3, Theme: theme,
                Boss: k % 5 == 0 ? bosses[k / 5 - 1] : null, BossLevel: objectLevel + 2, Elites: k >= 6,
                Debuts: k <= Roster.AdventureDebuts.Length ? Roster.AdventureDebuts[k - 1] : null, Loot: AdventureLoot(k, theme));
            yield return (plan, theme, objectLevel, UnlockLevel: 1 + (k - 1) * 3 / 2, ShortestInterval: k <= 5 ? 5f : k <= 12 ? 4f : 3f);
        }
    }

    private static readonly ObjectType[] Chests = [ObjectType.Chest_Angel, ObjectType.Chest_Demon, ObjectType.Chest_LuckyWheel, ObjectType.Chest_LuckyGold];

    /// <summary>
    /// The breakable props each theme's adventure levels draw from: the forest's mushrooms, eggs and bamboo beside the
    /// jar and the apple, the city's eggs, boxes and bins beside the crate and the oil drum, the rift the plain four.
    /// </summary>
    private static readonly ObjectType[][] ThemeProps =
    [
        [
            ObjectType.Gpe_Breakable_MoGu, ObjectType.Gpe_Breakable_SenLin_SanGeDan, ObjectType.Gpe_Breakable_SenLin_YiGeDan,
            ObjectType.Gpe_Breakable_ZhuZi01, ObjectType.Gpe_Breakable_ZhuZi02, ObjectType.Gpe_Breakable_PingGuo, ObjectType.Gpe_Breakable_TanZi,
        ],
        [
            ObjectType.Gpe_Breakable_ChengShi_SanGeDan, ObjectType.Gpe_Breakable_ChengShi_YiGeDan, ObjectType.Gpe_Breakable_KongMuXiang,
            ObjectType.Gpe_Breakable_ManMuXiang, ObjectType.Gpe_Breakable_FanGaiLaJiTong, ObjectType.Gpe_Breakable_YuanXingLaJiTong,
            ObjectType.Gpe_Breakable_MuTouHe, ObjectType.Gpe_Breakable_QiYouTong,
        ],
        [ObjectType.Gpe_Breakable_TanZi, ObjectType.Gpe_Breakable_MuTouHe, ObjectType.Gpe_Breakable_QiYouTong, ObjectType.Gpe_Breakable_PingGuo],
    ];

    /// <summary>The props of the survive levels, which every theme's chapter plays: the plain four and the test block.</summary>
    private static readonly ObjectType[] SurviveProps =
    [
        ObjectType.Gpe_Breakable_TanZi, ObjectType.Gpe_Breakable_MuTouHe, ObjectType.Gpe_Breakable_QiYouTong, ObjectType.Gpe_Breakable_PingGuo,
        ObjectType.Gpe_Breakable_Test,
    ];

    /// <summary>
    /// An adventure level's loot: a chest, the four kinds in turn, two to four props of its theme (taken in turn, so
    /// that each theme's chapter places all of them) and an altar every third level. The third level, the first to
    /// field every monster family, is left bare: a pure fight.
    /// </summary>
    private static ObjectType[]? AdventureLoot(int k, int theme)
    {
        if (k == 3)
            return null;
        var loot = new List<ObjectType> { Chests[k % Chests.Length] };
        if (k % 3 == 0)
            loot.Add(ObjectType.SacrificeItem);
        var props = ThemeProps[theme];
        for (var i = 0; i < 2 + k % 3; i++)
            loot.Add(props[(k + i) % props.Length]);
        return [.. loot];
    }

    /// <summary>A survive level's loot: a chest of the level's kind and two props.</summary>
    public static ObjectType[] SurviveLoot(int seed) => [Chests[seed % Chests.Length], SurviveProps[seed % SurviveProps.Length], SurviveProps[(seed + 1) % SurviveProps.Length]];

    /// <summary>The survive pool: thirteen levels in three strength bands, and six boss arenas.</summary>
    public static readonly LevelPlan[][] SurviveBands =
    [
        [
            new("survive-01", 11, 14, Layout.Arena, 201, 3, 1, 2, 3),
            new("survive-02", 11, 16, Layout.Pillars, 202, 3, 1, 2, 3),
            new("survive-03", 13, 16, Layout.Lakes, 203, 4, 1, 2, 3),
            new("survive-04", 13, 18, Layout.Corridors, 204, 4, 1, 2, 4),
            new("survive-05", 11, 18, Layout.Rooms, 205, 4, 1, 2, 4),
        ],
        [
            new("survive-06", 13, 20, Layout.Arena, 206, 4, 2, 3, 4, Elites: true),
            new("survive-07", 15, 20, Layout.Lakes, 207, 5, 2, 3, 4, Elites: true),
            new("survive-08", 15, 22, Layout.Pillars, 208, 5, 2, 3, 5, Elites: true),
            new("survive-09", 13, 24, Layout.Corridors, 209, 5, 2, 3, 5, Elites: true),
        ],
        [
            new("survive-10", 15, 24, Layout.Rooms, 210, 5, 3, 4, 5, Elites: true),
            new("survive-11", 17, 26, Layout.Arena, 211, 6, 3, 4, 5, Elites: true),
            new("survive-12", 17, 28, Layout.Lakes, 212, 6, 3, 4, 6, Elites: true),
            new("survive-13", 19, 30, Layout.Pillars, 213, 6, 3, 4, 6, Elites: true),
        ],
    ];

    public static readonly LevelPlan[] SurviveBossArenas =
    [
        new("survive-boss-1", 15, 22, Layout.Arena, 221, 2, 2, 3, 4, Boss: ObjectType.Boss_01_XingTian),
        new("survive-boss-2", 17, 24, Layout.Pillars, 222, 2, 2, 4, 4, Boss: ObjectType.Boss_02_HouWang),
        new("survive-boss-3", 17, 26, Layout.Arena, 223, 3, 3, 4, 5, Boss: ObjectType.Boss_04_HouYa),
        // The monster-framework bosses alone, from the start: the corn boss (191), the pig (172) and the flame-thrower (185).
        new("survive-boss-4", 15, 22, Layout.Arena, 224, 0, 2, 3, 4, Boss: ObjectType.Boss_04_HouYa_FuLing),
        new("survive-boss-5", 17, 24, Layout.Arena, 225, 0, 2, 4, 4, Boss: ObjectType.Monster_06_HuanMoZhaoHuanShi_3),
        new("survive-boss-6", 17, 26, Layout.Pillars, 226, 0, 3, 4, 5, Boss: ObjectType.Monster_JingYing_SenLin_JiSiMo),
    ];

    /// <summary>One entry per survive level: 2 to 4 candidates of the level's band, a boss arena every tenth level.</summary>
    public static IEnumerable<(int Theme, int DefaultLevel, float[] Weights, string[] Levels)> Survive()
    {
        float[][] weights = [[0.6f, 0.4f], [0.5f, 0.3f, 0.2f], [0.4f, 0.3f, 0.2f, 0.1f]];
        for (var s = 0; s < SurviveSlots; s++)
        {
            var theme = s < 17 ? 0 : s < 34 ? 1 : 2;
            if (s % 10 == 9)
            {
                var first = s / 10 % SurviveBossArenas.Length;
                var second = (first + 1) % SurviveBossArenas.Length;
                yield return (theme, 1 + s, [0.5f, 0.5f], [SurviveBossArenas[first].Name, SurviveBossArenas[second].Name]);
                continue;
            }
            var band = SurviveBands[s < 14 ? 0 : s < 30 ? 1 : 2];
            var count = Math.Min(band.Length, 2 + s % 3);
            var names = Enumerable.Range(0, count).Select(i => band[(s + i) % band.Length].Name).ToArray();
            yield return (theme, 1 + s, weights[count - 2], names);
        }
    }
}

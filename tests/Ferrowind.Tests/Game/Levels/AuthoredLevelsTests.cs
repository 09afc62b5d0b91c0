/*
 * Checks the shipped level files and map settings as data, without running a game. Setting, Reader
 * and Loot are loaded once and shared, and the theory tests run once for each level name in
 * Setting. Questions of walking and reach go through LevelCells, built for a level together with a
 * theme, so a level is checked in every theme it is played in. The remaining tests look at the
 * boss arenas and at the settings around the levels: themes, adventure waves and the survive
 * chapter.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Drops;

namespace Ferrowind.Tests.Game.Levels;

/// <summary>
/// Every shipped level against the rules the running game relies on. Object kinds are checked against the
/// object catalogue; once the object view table is authored, its entries join this check.
/// </summary>
public class AuthoredLevelsTests
{
    private static readonly MapSettingR Setting = MapSettingFile.Load(SettingsLoader.DefaultContentRoot);
    /// <summary>
    /// Must stay below Setting: static fields are initialised in textual order, and the reader
    /// would otherwise be given null.
    /// </summary>
    private static readonly LevelFileReader Reader = new(Setting, new LevelDataJsonFormatter());

    /// <summary>
    /// Ordinal order keeps the list of test cases the same on machines with different cultures.
    /// </summary>
    public static TheoryData<string> LevelNames() => new(Setting.LevelFiles.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EveryWaveObjectStandsOnAWalkableCellReachableFromTheHerosStart(string name)
    {
        var level = Reader.Read(name);
        // Indices into Setting.Themes, not themes; EveryLevelFileIsPlayedAndEveryNameResolves
        // checks their range.
        var themes = MapSettingFile.ThemesOfLevels(Setting)[name];

        Assert.InRange(level.Width, 3, 31);
        Assert.InRange(level.Height, 3, 80);
        // Walkability is worked out per theme, so a cell that is open in one theme may be blocked
        // in another.
        foreach (var theme in themes.Select(t => Setting.Themes[t]))
        {
            var cells = new LevelCells(level, theme);
            var reachable = cells.ReachableFromStart();
            Assert.All(cells.HeroStart(), cell => Assert.True(cells.IsWalkable(cell.X, cell.Y), $"{name}: the start {cell} is blocked in {theme.Name}"));
            // One reachable approach cell is enough for the hero to get to the portal, whereas all
            // the start cells above must be open.
            Assert.Contains(cells.PortalApproach(), cell => reachable[cell.X, cell.Y]);
            // Inside is tested before the array is indexed, so an object off the grid fails with
            // the message below and not with an index exception.
            for (var w = 0; w < level.Waves!.Length; w++)
                foreach (var item in level.Waves[w].Objects!)
                    Assert.True(cells.Inside(item.X, item.Y) && reachable[item.X, item.Y],
                        $"{name}: wave {w} puts {(ObjectType)item.Type} on ({item.X}, {item.Y}), which the hero cannot reach in {theme.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void BlocksAreInsideTheGridOnePerCellWithATextureForTheirNeighbourhood(string name)
    {
        var level = Reader.Read(name);

        Assert.All(level.Blocks!, block => Assert.True(block.X >= 0 && block.Y >= 0 && block.X < level.Width && block.Y < level.Height));
        // Two blocks on one cell would leave fewer distinct positions than blocks.
        Assert.Equal(level.Blocks!.Length, level.Blocks.Select(b => (b.X, b.Y)).Distinct().Count());
        foreach (var theme in MapSettingFile.ThemesOfLevels(Setting)[name].Select(t => Setting.Themes[t]))
            Assert.All(level.Blocks, block =>
            {
                // Comes before the texture check because block.Type is then used as an index into
                // the theme's assets.
                Assert.InRange(block.Type, 0, theme.Assets.Length - 1);
                Assert.True(theme.Assets[block.Type].Textures.ContainsKey(block.AdjacentTile),
                    $"{name}: {theme.Name}'s {theme.Assets[block.Type].AssetName} has no texture for {(int)block.AdjacentTile}");
            });
    }

    private static readonly PlacedLootSettings Loot = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).PlacedLoot;

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void WavesSpawnMonstersOfTheCatalogueWithinTheIdRangesAndKeepTime(string name)
    {
        var level = Reader.Read(name);
        var objects = level.Waves!.SelectMany(w => w.Objects!).ToArray();

        Assert.NotEmpty(objects);
        // Counts the objects of all waves together, the worst case in which none has gone before
        // the last wave arrives. The same total has to fit both id ranges, whatever the mix of
        // kinds.
        Assert.InRange(objects.Length, 1, CoreIdGenerator.RangeSize(CoreType.StaticMonster));
        Assert.InRange(objects.Length, 1, CoreIdGenerator.RangeSize(CoreType.DynamicGpe));
        Assert.All(objects, item =>
        {
            var type = (ObjectType)item.Type;
            // Type is a plain number in the level file and the cast accepts any value, so
            // IsDefined is what catches an unknown kind.
            Assert.True(Enum.IsDefined(type) && type != ObjectType.Invalid, $"{name}: {item.Type} is no object kind");
            // Monsters and bosses, a boss level's intro trigger, or the placed objects whose loot the placed-loot table gives.
            if (type.Family() is not ("Monster" or "Boss") && type != ObjectType.Door_Boss_4_Intro_Dialog_Trigger)
                Assert.True(Loot.ChestOf(item.Type) is not null || Loot.AltarOf(item.Type) is not null || Loot.PropOf(item.Type) is not null,
                    $"{name}: {type} is neither a monster, a boss's trigger nor a kind of {PlacedLootSettings.File}");
        });
        // A level with a boss announces it: one intro trigger, in the first wave.
        var bosses = objects.Count(o => IsBoss((ObjectType)o.Type));
        // Several bosses still share one trigger: two bosses expect 1, no boss expects 0, and a
        // trigger without a boss fails.
        var triggers = objects.Count(o => o.Type == (int)ObjectType.Door_Boss_4_Intro_Dialog_Trigger);
        Assert.Equal(bosses > 0 ? 1 : 0, triggers);
        if (triggers == 1)
            Assert.Contains(level.Waves![0].Objects!, o => o.Type == (int)ObjectType.Door_Boss_4_Intro_Dialog_Trigger);
        // Waves are authored in the order they spawn, no two in one second.
        var times = level.Waves!.Select(w => w.SpawnTime).ToArray();
        // Sorting lets equal times through; the distinct count below rules those out, so together
        // they demand strictly rising times.
        Assert.Equal(times.Order(), times);
        Assert.Equal(times.Length, times.Distinct().Count());
        // After the order check the first time is the smallest, so this covers all waves. The
        // level has objects, hence at least one wave.
        Assert.True(times[0] >= 0);
    }

    /// <summary>
    /// Lists kinds by hand, since two of the bosses carry Monster names. A new boss with an intro
    /// trigger has to be added here, or its level counts no boss and its trigger fails the check.
    /// </summary>
    private static bool IsBoss(ObjectType type) => type is ObjectType.Boss_01_XingTian or ObjectType.Boss_02_HouWang or ObjectType.Boss_04_HouYa
        or ObjectType.Boss_04_HouYa_FuLing or ObjectType.Monster_06_HuanMoZhaoHuanShi_3 or ObjectType.Monster_JingYing_SenLin_JiSiMo;

    /// <summary>HouYa and HouWang jump to their arena's centre: every level placing one is built round that point.</summary>
    [Theory]
    [InlineData(ObjectType.Boss_04_HouYa)]
    [InlineData(ObjectType.Boss_02_HouWang)]
    public void ALevelPlacingHouYaOrHouWangHasItsArenaCentreWalkableAndReachable(ObjectType boss)
    {
        var staged = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<Ferrowind.Game.Bosses.Framework.StagedBossTemplatesR>(Ferrowind.Game.Bosses.Framework.StagedBossTemplatesR.File);
        var template = staged.Find(boss)!;
        // Any kind other than HouYa takes HouWang's jump parameters, so a further boss in the test
        // data needs its own branch here.
        var centre = boss == ObjectType.Boss_04_HouYa ? template.HouYa!.SummonParam.PlayGroundCenterPos : template.HouWang!.JumpToCenterParam.PlayGroundCenterPos;
        var levels = Setting.LevelFiles.Keys.Where(n => Reader.Read(n).Waves!.Any(w => w.Objects!.Any(o => o.Type == (int)boss))).ToList();
        // Without a level placing the boss the loop below would pass without checking anything.
        Assert.NotEmpty(levels);
        foreach (var name in levels)
        {
            // Example for the conversion below: in a level 11 wide, X 0 gives 0 + 0.5 * 10 =
            // column 5. An even width puts X 0 between two columns, and Round then takes the even
            // one: width 10 gives 4.5, so column 4.
            var level = Reader.Read(name);
            // The world position back to the cell: columns centred on X 0, rows from the start row by the row scale.
            var x = (int)MathF.Round(centre.X + 0.5f * (level.Width - 1));
            // Rows count down as Z grows: Z 0 is the last row, and in a level 20 high a centre
            // nine row scales away is row 19 - 9 = 10.
            var y = (int)MathF.Round(level.Height - 1 - centre.Z / LevelFactory.ScaleY);
            // The boss enters inside its arena, which is open round the centre.
            var placed = level.Waves!.SelectMany(w => w.Objects!).First(o => o.Type == (int)boss);
            // Distance is columns plus rows: two across and one down passes, two across and two
            // down does not.
            Assert.True(Math.Abs(placed.X - x) + Math.Abs(placed.Y - y) <= 3, $"{name}: {boss} enters at ({placed.X}, {placed.Y}), away from its arena centre ({x}, {y})");
            foreach (var theme in MapSettingFile.ThemesOfLevels(Setting)[name].Select(t => Setting.Themes[t]))
            {
                var cells = new LevelCells(level, theme);
                Assert.True(cells.Inside(x, y) && cells.IsWalkable(x, y) && cells.ReachableFromStart()[x, y],
                    $"{name}: {boss}'s arena centre ({x}, {y}) is not a walkable cell the hero can reach in {theme.Name}");
            }
        }
    }

    [Fact]
    public void EveryLevelFileIsPlayedAndEveryNameResolves()
    {
        var used = MapSettingFile.ThemesOfLevels(Setting);

        // Equal key sets catch both mistakes: a level file that nothing plays and a played name
        // that has no file.
        Assert.Equal(Setting.LevelFiles.Keys.Order(), used.Keys.Order());
        Assert.All(used.Values.SelectMany(t => t), theme => Assert.InRange(theme, 0, Setting.Themes.Length - 1));
    }

    [Fact]
    public void ThreeThemesShareTheBlockKindsEachWithItsOwnPalette()
    {
        Assert.True(Setting.Themes.Length >= 3);
        Assert.All(Setting.Themes, theme =>
        {
            Assert.NotEmpty(theme.Headers);
            Assert.NotEmpty(theme.Bodies);
            Assert.NotEmpty(theme.Footers);
            // Blocks store an index into Assets, and one level can be played in several themes, so
            // the same index has to mean the same surface in each.
            Assert.Equal(Setting.Themes[0].Assets.Select(a => a.Surface), theme.Assets.Select(a => a.Surface));
        });
        // The three palette values are compared as one sum, so themes may share a floor or a wall
        // as long as the whole differs.
        Assert.Equal(Setting.Themes.Length, Setting.Themes.Select(t => t.Palette.Floor + t.Palette.Wall + t.Palette.Water).Distinct().Count());
        Assert.Equal(Setting.Themes.Length, Setting.Themes.Select(t => t.Name).Distinct().Count());
    }

    [Fact]
    public void TheTutorialAndTheAdventureLevelsGrowHarderAndNeedMoreHeroLevels()
    {
        var waves = Setting.WaveLevelDatas;
        var icons = ProfileSettingFiles.Load(SettingsLoader.DefaultContentRoot).IconSpriteSetting;

        Assert.Equal("tutorial", waves[0].Map);
        Assert.True(waves.Length >= 9, "the tutorial and at least eight adventure levels");
        // Starts at 2 because entry 0 is the tutorial: the first adventure level is not compared
        // with it, only later ones with their predecessor.
        for (var i = 2; i < waves.Length; i++)
        {
            Assert.True(waves[i].UnlockLevel > waves[i - 1].UnlockLevel, $"wave level {i} unlocks no later than {i - 1}");
            Assert.True(waves[i].ObjectLevel > waves[i - 1].ObjectLevel, $"wave level {i} is no stronger than {i - 1}");
        }
        Assert.All(waves, w =>
        {
            Assert.True(w.ShortestInterval > 0f);
            Assert.True(icons.GetWaveLevelIcon(w.Icon).HasValue, $"no icon {w.Icon}");
        });
        Assert.Equal(waves.Length, waves.Select(w => w.Map).Distinct().Count());
    }

    [Fact]
    public void TheSurviveChapterHasASlotForEveryLevelUpToTheHardModeDrawnFromAPoolOfLevels()
    {
        // Entry 1 of MapDatas is the survive chapter, with one slot per level index from 0 to the
        // maximum, hence the one added below.
        var chapter = Setting.MapDatas[1];

        // The hard mode opens once the best survive level (the index of a completed level) reaches the maximum.
        Assert.Equal(GameSettingR.MAX_SURVIVE_LEVEL + 1, chapter.Length);
        Assert.All(chapter, slot =>
        {
            Assert.InRange(slot.Levels.Length, 2, 4);
            // Weights and levels are parallel arrays; the next check wants the weights to sum to 1
            // within three decimals.
            Assert.Equal(slot.Levels.Length, slot.NormalizedWeights.Length);
            Assert.Equal(1f, slot.NormalizedWeights.Sum(), 3);
            Assert.Equal(slot.Levels.Length, slot.Levels.Distinct().Count());
        });
        // Slots may share levels: this counts the different ones across the whole chapter.
        Assert.InRange(chapter.SelectMany(s => s.Levels).Distinct().Count(), 12, 20);
        // Default levels may repeat from slot to slot but must not go down.
        Assert.Equal(chapter.Select(s => s.DefaultLevel).Order(), chapter.Select(s => s.DefaultLevel));
        Assert.Contains(chapter, slot => slot.Theme != chapter[0].Theme);
    }
}

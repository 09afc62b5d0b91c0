using Ferrowind.Engine.Assets;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Loads the map configuration and every level file it names, and checks what the level flow would otherwise
/// trip over mid-run: each level reads, has its blocks and waves, uses block kinds that every theme it is played
/// in has, spawns only declared object kinds and stays within the id ranges of its monsters and markers.
/// Each failure is a <see cref="SettingsException"/> naming the file and the field.
/// </summary>
public static class MapSettingFile
{
    /// <summary>The configuration's path under the content folder.</summary>
    public const string File = "levels/map-setting.json";

    /// <summary>The longest side of a level grid: the grid is laid out cell by cell for the walkable surface.</summary>
    public const int MaxGridSide = 1024;

    /// <summary>Wave objects a level may hold: each takes a monster id and a marker id of the level's ranges.</summary>
    public static int MaxObjectsPerLevel => Math.Min(CoreIdGenerator.RangeSize(CoreType.StaticMonster), CoreIdGenerator.RangeSize(CoreType.DynamicGpe));

    public static MapSettingR Load(string contentRoot, ILevelDataFormatter? formatter = null)
    {
        var setting = new SettingsLoader(contentRoot).Load<MapSettingR>(File);
        foreach (var (name, path) in setting.LevelFiles)
        {
            byte[] bytes;
            try
            {
                bytes = System.IO.File.ReadAllBytes(Path.Combine(contentRoot, path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SettingsException(File, $"Levels['{name}']", $"file '{path}' cannot be read: {e.Message}", e);
            }
            setting.Levels[name] = new TextAsset(path, bytes);
        }

        var reader = new LevelFileReader(setting, formatter ?? new LevelDataJsonFormatter());
        var themesOfLevel = ThemesOfLevels(setting);
        foreach (var name in setting.LevelFiles.Keys)
        {
            var level = reader.Read(name);
            var check = new SettingsCheck(setting.Levels[name].Name);
            CheckGrid(check, level);
            CheckObjects(check, level);
            if (themesOfLevel.TryGetValue(name, out var themes))
                foreach (var theme in themes)
                    CheckBlocks(check, level, setting.Themes[theme], theme);
            CheckCells(check, level);
        }
        return setting;
    }

    /// <summary>The theme indices each level is played with, from the chapters and the adventure levels.</summary>
    public static Dictionary<string, SortedSet<int>> ThemesOfLevels(MapSettingR setting)
    {
        var themes = new Dictionary<string, SortedSet<int>>(StringComparer.Ordinal);
        void Add(string level, int theme)
        {
            if (!themes.TryGetValue(level, out var set)) themes[level] = set = new SortedSet<int>();
            set.Add(theme);
        }
        foreach (var chapter in setting.MapDatas)
            foreach (var entry in chapter)
                foreach (var level in entry.Levels)
                    Add(level, entry.Theme);
        foreach (var wave in setting.WaveLevelDatas)
            Add(wave.Map, wave.Theme);
        return themes;
    }

    private static void CheckGrid(SettingsCheck check, LevelData level)
    {
        if (level.Width is < 1 or > MaxGridSide) check.Fail(nameof(LevelData.Width), $"must lie in 1..{MaxGridSide} (is {level.Width})");
        if (level.Height is < 1 or > MaxGridSide) check.Fail(nameof(LevelData.Height), $"must lie in 1..{MaxGridSide} (is {level.Height})");
    }

    // Every block and wave object on a cell of the grid, one block a cell, waves at or after the level's start,
    // and something to lay and to spawn: a level without a wave never completes.
    private static void CheckCells(SettingsCheck check, LevelData level)
    {
        var blocks = level.Blocks!;
        if (blocks.Length == 0) check.Fail(nameof(LevelData.Blocks), "must hold at least one block (is empty)");
        if (level.Waves!.Length == 0) check.Fail(nameof(LevelData.Waves), "must hold at least one wave, or the level never completes (is empty)");
        var taken = new Dictionary<(int, int), int>();
        for (var b = 0; b < blocks.Length; b++)
        {
            CheckCell(check, level, $"Blocks[{b}]", blocks[b].X, blocks[b].Y);
            if (!taken.TryAdd((blocks[b].X, blocks[b].Y), b))
                check.Fail($"Blocks[{b}]", $"lies on the cell ({blocks[b].X}, {blocks[b].Y}) of Blocks[{taken[(blocks[b].X, blocks[b].Y)]}]; a cell holds one block");
        }
        for (var w = 0; w < level.Waves.Length; w++)
        {
            var wave = level.Waves[w];
            if (wave.SpawnTime < 0) check.Fail($"Waves[{w}].SpawnTime", $"must be at least 0 seconds (is {wave.SpawnTime})");
            var objects = wave.Objects ?? [];
            for (var o = 0; o < objects.Length; o++)
                CheckCell(check, level, $"Waves[{w}].Objects[{o}]", objects[o].X, objects[o].Y);
        }
    }

    private static void CheckCell(SettingsCheck check, LevelData level, string field, int x, int y)
    {
        if (x < 0 || x >= level.Width) check.Fail(field + ".X", $"must lie in 0..{level.Width - 1}, the columns of the {level.Width} × {level.Height} grid (is {x})");
        if (y < 0 || y >= level.Height) check.Fail(field + ".Y", $"must lie in 0..{level.Height - 1}, the rows of the {level.Width} × {level.Height} grid (is {y})");
    }

    private static void CheckObjects(SettingsCheck check, LevelData level)
    {
        var count = 0;
        for (var w = 0; w < level.Waves!.Length; w++)
        {
            var objects = level.Waves[w].Objects;
            if (objects is null) continue;
            for (var o = 0; o < objects.Length; o++)
            {
                var type = objects[o].Type;
                if (type is < 0 or > ushort.MaxValue || !Enum.IsDefined((ObjectType)type) || (ObjectType)type == ObjectType.Invalid)
                    check.Fail($"Waves[{w}].Objects[{o}].Type", $"is not an object kind ({type})");
            }
            count += objects.Length;
        }
        if (count > MaxObjectsPerLevel)
            check.Fail(nameof(LevelData.Waves), $"spawn {count} objects; a level has ids for at most {MaxObjectsPerLevel}");
    }

    private static void CheckBlocks(SettingsCheck check, LevelData level, LevelTheme theme, int themeIndex)
    {
        for (var b = 0; b < level.Blocks!.Length; b++)
            if (level.Blocks[b].Type < 0 || level.Blocks[b].Type >= theme.Assets.Length)
                check.Fail($"Blocks[{b}].Type", $"must lie in 0..{theme.Assets.Length - 1}, the block kinds of theme {themeIndex} '{theme.Name}' of {File} (is {level.Blocks[b].Type})");
    }
}

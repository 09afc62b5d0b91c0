/*
 * Feeds a mutated level file or map configuration to the level loader together with the unmutated
 * others. Each target owns a private copy of the levels folder; Load overwrites one file in it and
 * loads the whole set, and Exercise reads the levels and lays them out. Since successive inputs go
 * through the same file, loads on one target must not overlap, and Dispose removes the copy.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// A level file or the map configuration, loaded with all the shipped others by <see cref="MapSettingFile"/>
/// from a copy of the levels folder, then every level read and laid out on its grid in each theme it plays in.
/// </summary>
public sealed class LevelFileTarget : IHarnessTarget, IDisposable
{
    /// <summary>
    /// Prefers the memory-backed folder of Linux, as every input is written to a file and all
    /// levels are read again. The GUID keeps targets from sharing a folder.
    /// </summary>
    private readonly string _root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "ferrowind-levels-" + Guid.NewGuid().ToString("N"));

    private LevelFileTarget(string file)
    {
        Name = file;
        var levels = Path.Combine(SettingsLoader.DefaultContentRoot, "levels");
        foreach (var path in Directory.EnumerateFiles(levels, "*", SearchOption.AllDirectories))
        {
            // Keeps the path relative to the content root, so a name such as
            // "levels/maps/survive-01.json" resolves under the copy as well.
            var copy = Path.Combine(_root, Path.GetRelativePath(SettingsLoader.DefaultContentRoot, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }

        Good = File.ReadAllBytes(Path.Combine(_root, file));
    }

    public string Name { get; }

    public InputFormat Format => InputFormat.Json;

    // Every input reads and checks all the shipped levels.
    public int Cost => 4;

    public byte[] Good { get; }

    /// <summary>The configuration, an adventure level and a survive level.</summary>
    public static IEnumerable<IHarnessTarget> All()
        => new[] { MapSettingFile.File, "levels/maps/adventure-01.json", "levels/maps/survive-01.json" }.Select(file => new LevelFileTarget(file));

    /// <summary>
    /// Load cannot be used afterwards, because the folder it writes into is gone.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    public LoadResult Load(byte[] input)
    {
        // Replaces the whole file, so nothing of the previous input remains.
        File.WriteAllBytes(Path.Combine(_root, Name), input);
        return new LoadResult(MapSettingFile.Load(_root), null);
    }

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var setting = (MapSettingR)result.Loaded!;
        var reader = new LevelFileReader(setting, new LevelDataJsonFormatter());
        foreach (var (name, themes) in MapSettingFile.ThemesOfLevels(setting))
        {
            var level = reader.Read(name);
            foreach (var wave in level.Waves!)
            foreach (var thing in wave.Objects ?? [])
                _ = ((ObjectType)thing.Type, level.DesignPositionToWorldPosition(thing.X, thing.Y, 0f));
            foreach (var index in themes)
            {
                var theme = setting.Themes[index];
                foreach (var block in level.Blocks!)
                {
                    var asset = theme.Assets[block.Type];
                    // A missing texture for a neighbouring tile gives the default, while a block
                    // type the theme lacks would throw on the line above.
                    _ = (asset.Surface, asset.Textures.GetValueOrDefault(block.AdjacentTile), asset._assetName);
                }

                _ = new LevelCells(level, theme).ReachableFromStart();
            }
        }

        foreach (var chapter in setting.MapDatas)
        foreach (var entry in chapter)
        {
            _ = (setting.Themes[entry.Theme].Name, entry.DefaultLevel);
            // Weights run parallel to the level indices: an entry with three levels needs three
            // weights, or the indexing throws.
            for (var i = 0; i < entry.Levels.Length; i++) _ = (entry.NormalizedWeights[i], setting.Levels[entry.Levels[i]].Name);
        }

        foreach (var wave in setting.WaveLevelDatas) _ = (setting.Themes[wave.Theme].Headers[0], setting.Levels[wave.Map].Bytes.Length, wave.ShortestInterval);
    }
}

/*
 * Feeds a harness one settings file at a time in the form of raw bytes while the rest of the
 * settings come from the shipped content. Load decodes the bytes and hands ProfileSettingFiles a
 * Source that swaps in this text for the one file under test. A SettingsException counts as a
 * proper refusal of bad input, and Exercise passes whatever did load on to SettingsUse.
 */
using System.Collections.Concurrent;
using System.Text;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// One shipped settings file, loaded with all the others through <see cref="ProfileSettingFiles"/> so the checks
/// across files run too. The other files are read once and shared.
/// </summary>
public sealed class SettingsFileTarget : IHarnessTarget
{
    private static readonly string[] Files =
    {
        ProfileSettingFiles.ItemsFile, ProfileSettingFiles.DropTablesFile, ProfileSettingFiles.CharacterItemDropsFile,
        ProfileSettingFiles.SacrificeItemDropsFile, ProfileSettingFiles.EquipmentDropsFile, ProfileSettingFiles.GameSettingFile,
        ProfileSettingFiles.WorldSettingsFile, ProfileSettingFiles.EquipmentFile, ProfileSettingFiles.TalentsFile, ProfileSettingFiles.PetFile,
        ProfileSettingFiles.IconSpritesFile, ProfileSettingFiles.ItemTextsFile, ProfileSettingFiles.UiSettingsFile, ProfileSettingFiles.LevelChestsFile,
        Ferrowind.Game.Profile.Settings.Meta.TreasureChestSetting.File,
        SaveFileSettings.File,
    };

    /// <summary>
    /// Keyed by relative path alone, so a path must be requested with the same T each time or the
    /// cast in Source.Load fails. Targets share these instances, so a check that changed one would
    /// affect later loads.
    /// </summary>
    private static readonly ConcurrentDictionary<string, object> Shipped = new();

    private SettingsFileTarget(string file)
    {
        Name = file;
        Good = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, file));
    }

    public string Name { get; }

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; }

    public static IEnumerable<IHarnessTarget> All() => Files.Select(file => new SettingsFileTarget(file));

    public LoadResult Load(byte[] input)
        => new(ProfileSettingFiles.Load(new Source(Name, new UTF8Encoding(false).GetString(input))), null);

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result) => SettingsUse.Exercise((ProfileSettingFiles)result.Loaded!);

    private sealed class Source(string file, string text) : ISettingsSource
    {
        /// <summary>
        /// Strips a leading byte order mark first, because GetString keeps it as a character in the
        /// text.
        /// </summary>
        public T Load<T>(string relativePath)
            where T : class
            => relativePath == file
                ? SettingsLoader.Parse<T>(relativePath, text.TrimStart('\uFEFF'))
                : (T)Shipped.GetOrAdd(relativePath, path => new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<T>(path));
    }
}

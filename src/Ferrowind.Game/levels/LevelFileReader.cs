using System.Text.Json;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Reads a level by name from the map configuration's level files. A file that cannot be read, or that lacks its
/// <c>Blocks</c> or <c>Waves</c>, fails with a <see cref="SettingsException"/> naming the file, the field and the
/// level, before anything of the level is built.
/// </summary>
public sealed class LevelFileReader
{
    private readonly MapSettingR _settings;
    private readonly ILevelDataFormatter _formatter;

    public LevelFileReader(MapSettingR settings, ILevelDataFormatter formatter)
    {
        _settings = settings;
        _formatter = formatter;
    }

    public LevelData Read(string levelName)
    {
        if (!_settings.Levels.TryGetValue(levelName, out var asset))
            throw new SettingsException(MapSettingFile.File, $"Levels['{levelName}']", "no level of this name is listed");
        LevelData level;
        try
        {
            using var stream = new MemoryStream(asset.Bytes, writable: false);
            level = _formatter.Deserialize(stream);
        }
        catch (JsonException e)
        {
            throw new SettingsException(asset.Name, e.Path ?? "(root)", $"{e.Message} (level '{levelName}')", e);
        }
        if (level.Blocks is null)
            throw new SettingsException(asset.Name, nameof(LevelData.Blocks), $"is missing: level '{levelName}' cannot be built without it ([] when empty)");
        if (level.Waves is null)
            throw new SettingsException(asset.Name, nameof(LevelData.Waves), $"is missing: level '{levelName}' cannot be built without it ([] when empty)");
        return level;
    }
}

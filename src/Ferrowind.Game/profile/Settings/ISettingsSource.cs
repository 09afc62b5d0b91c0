namespace Ferrowind.Game.Profile.Settings;

/// <summary>Where settings files come from: the content folder (<see cref="SettingsLoader"/>), or a tool's own.</summary>
public interface ISettingsSource
{
    /// <summary>The file at <paramref name="relativePath"/> under the content folder, read and checked.</summary>
    /// <exception cref="SettingsException">The file is missing, unreadable or fails a check.</exception>
    T Load<T>(string relativePath)
        where T : class;
}

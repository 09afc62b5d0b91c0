namespace Ferrowind.Game.Profile.Settings;

/// <summary>A configuration asset that checks its authored values once it is loaded.</summary>
public interface ISettingsAsset
{
    /// <summary>Fails through <paramref name="check"/> on the first value the game cannot run with.</summary>
    void Validate(SettingsCheck check);
}

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>The profile's preferences store as the rest of the game sees it.</summary>
public interface IPlayerPreferences
{
    /// <summary>Deletes every stored preference of the game, the records' and everyone else's.</summary>
    bool ClearAll();
}

/*
 * Prepares a data folder for a front end test by running the game's own save manager and
 * preferences for a moment in a host of their own. The save file is written first, then the
 * preferences, which carry the title's mark and, if asked for, a player record.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>A player's data folder as the game would have left it: the save file, the title watched, and a profile record when given.</summary>
internal static class PlayerSave
{
    public static void Write(string folder, GameSceneSettings settings, Action<VornSerializableGameData> fill, Action<PlayerData>? profile = null)
    {
        using var host = new HeadlessHost();
        var device = DeviceServices.Create(folder);
        var manager = new GameObject("GameData").AddComponent<GameDataManager>();
        manager.Construct(settings.Profile.SaveFileSettings, device.DataFolder, device.Application, device.Identity);
        // The action changes the manager's live data, so it has to run before Save writes that
        // data out.
        fill(manager.Data<VornSerializableGameData>()!);
        Assert.True(manager.Save());
        device.PlayerPrefs.SetInt(TitleVideo.FirstWatchKey, 1);
        if (profile is not null)
        {
            // Starts from a complete new profile, so the action sets only what its test cares
            // about; the manual clock keeps the machine's time out of it.
            var player = NewProfile.CreatePlayerData(settings.Profile.GameSettingR, new ManualWallClock());
            profile(player);
            // Stored under the key derived from the record's type.
            device.PlayerPrefs.SetString(EnginePlayerPrefs.FetchKey(typeof(PlayerData)), ProfileJson.Serialize(player));
        }
        // Comes last so that both the title's mark and the record are included.
        device.PlayerPrefs.Save();
    }
}

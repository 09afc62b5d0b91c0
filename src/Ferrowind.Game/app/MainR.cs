using Ferrowind.Engine.Injection;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Preferences;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Ui;

namespace Ferrowind.Game.App;

/// <summary>
/// The game scene's main loop: counts the launch once the saved records are loaded, initialises the pipeline when
/// made, sets the volumes from the saved mute flags, runs the pipeline once per frame and tears it down with the
/// scene.
/// </summary>
public sealed class MainR : IInitializable, ITickable, IDisposable
{
    private readonly SystemsR _systems;
    private readonly GameSettingData _settingData;

    /// <param name="preferences">Not used here: asking for it makes the store load the records before the count.</param>
    public MainR(SystemsR systems, IPlayerPreferences preferences, PlayerData playerData, GameSettingData settingData)
    {
        playerData.CountLaunch();
        _systems = systems;
        _settingData = settingData;
        _systems.Initialize();
    }

    public void Initialize()
    {
        var audio = SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance;
        if (audio is null)
            return;
        audio.MusicVolume = _settingData.IsMusicMuted ? AudioPlayer.MIN_DB : AudioPlayer.MAX_DB;
        audio.SoundVolume = _settingData.IsSoundMuted ? AudioPlayer.MIN_DB : AudioPlayer.MAX_DB;
    }

    public void Tick()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    public void Dispose() => _systems.TearDown();
}

using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The settings panel's volumes: a slider and an on/off toggle for the sounds and for the music, kept in the main
/// save file's game settings. A slider moves the mixer at once (through the panel's curve from slider position to
/// decibels); the save file is written when a toggle changes and when the panel closes. Turning a channel off also
/// stores its volume as 0, so it comes back on at 0 until the player moves the slider.
/// </summary>
public class VolumeControlUI : Behaviour
{
    public Toggle? _soundToggle, _musicToggle;
    public Slider? _soundVolume, _musicVolume;

    /// <summary>Slider position (0 to 1) to decibels.</summary>
    public AnimationCurve _audioCurve = VolumeCurves.Default();

    /// <summary>The save data the panel edits; the scene's save manager's when not set.</summary>
    public VornSerializableGameData? SaveData;

    private float _sound = 1f;
    private float _music = 1f;
    private bool _started;

    /// <summary>The sound slider's position; writing it sets the sound groups' volume to the curve's value.</summary>
    public float Sound
    {
        get => _sound;
        set
        {
            _sound = value;
            if (AudioPlayer.Instance is { } player) player.SoundVolume = TransformVolumeTodB(value);
        }
    }

    /// <summary>The music slider's position; writing it sets the music group's volume to the curve's value.</summary>
    public float Music
    {
        get => _music;
        set
        {
            _music = value;
            if (AudioPlayer.Instance is { } player) player.MusicVolume = TransformVolumeTodB(value);
        }
    }

    public float TransformVolumeTodB(float position) => _audioCurve.Evaluate(position);

    protected override void Start()
    {
        _soundVolume?.OnValueChanged.AddListener(v => Sound = v);
        _musicVolume?.OnValueChanged.AddListener(v => Music = v);
        _soundToggle?.OnValueChanged.AddListener(SetSound);
        _musicToggle?.OnValueChanged.AddListener(SetMusic);
        _started = true;
        RefreshDisplay();
    }

    protected override void OnEnable()
    {
        // The first enable comes before the widgets are wired; Start refreshes then.
        if (_started) RefreshDisplay();
    }

    protected override void OnDisable()
    {
        if (!_started) return;
        try
        {
            Save();
        }
        catch (Exception e)
        {
            // Closing the panel must never fail, but a setting that was not kept is worth knowing about.
            EngineLog.Warning("audio", $"The volume settings could not be saved as the panel closed: {e.Message}");
        }
    }

    /// <summary>Shows the stored settings: the toggles, the sliders, each slider usable only while its toggle is on.</summary>
    public void RefreshDisplay()
    {
        if (Data() is not { } data) return;
        var settings = data.GameSettings;
        _soundToggle?.SetIsOnWithoutNotify(settings.SoundOn);
        _musicToggle?.SetIsOnWithoutNotify(settings.MusicOn);
        Music = settings.MusicVolume;
        Sound = settings.SoundVolume;
        _soundVolume?.SetValueWithoutNotify(_sound);
        _musicVolume?.SetValueWithoutNotify(_music);
        if (_soundVolume is not null) _soundVolume.Interactable = settings.SoundOn;
        if (_musicVolume is not null) _musicVolume.Interactable = settings.MusicOn;
    }

    public void SetSound(bool on) => SetChannel(_soundVolume, on, static (panel, v) => panel.Sound = v);

    public void SetMusic(bool on) => SetChannel(_musicVolume, on, static (panel, v) => panel.Music = v);

    // A channel's slider is usable only while it is on; turning it off puts the slider and the volume at 0. Either saves.
    private void SetChannel(Slider? slider, bool on, Action<VolumeControlUI, float> write)
    {
        if (slider is not null) slider.Interactable = on;
        if (!on)
        {
            slider?.SetValueWithoutNotify(0f);
            write(this, 0f);
        }
        Save();
    }

    /// <summary>Copies the toggles and slider positions into the save data and writes the save file.</summary>
    public void Save()
    {
        if (Data() is not { } data) return;
        var settings = data.GameSettings;
        settings.SoundOn = _soundToggle?.IsOn ?? settings.SoundOn;
        settings.MusicOn = _musicToggle?.IsOn ?? settings.MusicOn;
        settings.SoundVolume = _sound;
        settings.MusicVolume = _music;
        GameDataManager.Instance?.Save();
    }

    private VornSerializableGameData? Data() => SaveData ?? GameDataManager.Instance?.Data<VornSerializableGameData>();
}

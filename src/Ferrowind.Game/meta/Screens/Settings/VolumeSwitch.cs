/*
 * Runs the sound and music switches, keeping button look, audio volume and saved mute flags in
 * step. Init stores the settings and attaches the taps, and Start applies the saved flags through
 * ButtonInfo.Enable. A tap goes through Toggle, which reads the live volume, saves the new flag
 * and calls Enable again.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Meta.Screens.Settings;

/// <summary>
/// The sound and music switches: a tap on an audible channel mutes it (−80 dB), a tap on a muted or lowered one
/// makes it audible (0 dB); the flags are saved, and applied once as the screen starts.
/// </summary>
public sealed class VolumeSwitch : Behaviour
{
    public enum ButtonType
    {
        Sound = 0,
        Music = 1,
    }

    /// <summary>One switch: its button, its icon for on and off, and its label's two texts.</summary>
    public sealed class ButtonInfo
    {
        public ButtonType ButtonType;
        public Button? Button;
        public Image? Icon;
        public Sprite? IconActive, IconDeactive;
        public Label? Label;
        public string On = "ON", Off = "OFF";

        public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

        public bool IsShownOn { get; private set; }

        /// <summary>
        /// Updates the look first, so the switch shows the new state even when justDisplay is set
        /// or there is no audio player; only the volume is then left alone.
        /// </summary>
        public void Enable(bool enable, bool justDisplay)
        {
            IsShownOn = enable;
            if (Icon is not null)
                Icon.Sprite = enable ? IconActive : IconDeactive;
            if (Label is not null)
                Label.Text = enable ? On : Off;
            if (Button?.TargetGraphic is Image image)
                image.Color = enable ? Color.White : Grey;
            if (justDisplay || AudioPlayer.Instance is not { } audio)
                return;
            var volume = enable ? AudioPlayer.MAX_DB : AudioPlayer.MIN_DB;
            // The name serves as both the field and the enum type here; C# picks the meaning by
            // context.
            if (ButtonType == ButtonType.Music)
                audio.MusicVolume = volume;
            else
                audio.SoundVolume = volume;
        }
    }

    public ButtonInfo _sound = new() { ButtonType = ButtonType.Sound };
    public ButtonInfo _music = new() { ButtonType = ButtonType.Music };

    private GameSettingData? _gameSettingData;

    [Inject]
    public void Init(GameSettingData gameSettingData)
    {
        _gameSettingData = gameSettingData;
        _sound.Button?.OnClick.AddListener(() => Toggle(_sound));
        _music.Button?.OnClick.AddListener(() => Toggle(_music));
    }

    protected override void Start()
    {
        // Without injected settings, looks and volumes stay as they are.
        if (_gameSettingData is not { } data)
            return;
        // The flags store muted while Enable expects audible, hence the negation.
        _sound.Enable(!data.IsSoundMuted, justDisplay: false);
        _music.Enable(!data.IsMusicMuted, justDisplay: false);
    }

    private void Toggle(ButtonInfo info)
    {
        var audio = AudioPlayer.Instance;
        var volume = audio is null ? AudioPlayer.MAX_DB : info.ButtonType == ButtonType.Music ? audio.MusicVolume : audio.SoundVolume;
        // This is the state after the tap: at MAX_DB it becomes true and the channel is silenced,
        // while at 10 dB below it is false and the channel goes to full. The tolerance absorbs
        // float rounding.
        var muted = MathF.Abs(volume - AudioPlayer.MAX_DB) < 0.01f;
        // The settings cannot be null here, as Init stores them before it attaches the taps.
        if (info.ButtonType == ButtonType.Music)
            _gameSettingData!.IsMusicMuted = muted;
        else
            _gameSettingData!.IsSoundMuted = muted;
        info.Enable(!muted, justDisplay: false);
    }
}

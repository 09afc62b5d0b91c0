using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Applies the save file's stored volumes to the mixer when its scene starts: the music first, then the sounds.</summary>
public class AudioSaveDataReader : Behaviour
{
    /// <summary>Slider position (0 to 1) to decibels, as the volume panel maps it.</summary>
    public AnimationCurve _audioCurve = VolumeCurves.Default();

    public VornSerializableGameData? SaveData;

    protected override void Start()
    {
        if ((SaveData ?? GameDataManager.Instance?.Data<VornSerializableGameData>()) is not { } data || AudioPlayer.Instance is not { } player)
            return;
        player.MusicVolume = _audioCurve.Evaluate(data.GameSettings.MusicVolume);
        player.SoundVolume = _audioCurve.Evaluate(data.GameSettings.SoundVolume);
    }
}

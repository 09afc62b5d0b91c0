namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Sound, input and display settings of the save file.</summary>
public sealed class GameSetting
{
    /// <summary>An input mode value.</summary>
    public int InputMode;
    public bool MusicOn = true;
    public bool SoundOn = true;
    public float MusicVolume = 1f;
    public float SoundVolume = 1f;
    public bool IsJoystickShow = true;

    /// <summary>One difficulty byte per hero category.</summary>
    public byte[] GameSaveDifficulty = new byte[5];

    public int VsyncCount = 1;
    public int VsyncCount_DefaultOff;
    public bool AllowChangeMouseButton = true;
    public bool AllowChangeMouseButton_False;

    /// <summary>The defaults, except the difficulty bytes, which stay.</summary>
    public void Reset()
    {
        InputMode = 0;
        MusicOn = true;
        SoundOn = true;
        MusicVolume = 1f;
        SoundVolume = 1f;
        VsyncCount = 1;
        VsyncCount_DefaultOff = 0;
        IsJoystickShow = true;
        AllowChangeMouseButton = true;
        AllowChangeMouseButton_False = false;
    }
}

namespace Ferrowind.Game.Ui;

/// <summary>The process-wide sound facade, made once over its manager proxy; volumes in decibels.</summary>
public sealed class AudioPlayer
{
    public const float MIN_DB = -80f;
    public const float MAX_DB = 0f;

    public float MusicVolume { get; set; } = MAX_DB;

    public float SoundVolume { get; set; } = MAX_DB;
}

/// <summary>How the sound facade reaches the scene's audio manager.</summary>
public interface IAudioClipManagerProxy
{
}

/// <summary>Reaches the audio clip manager registered with the world hub.</summary>
public sealed class AudioClipManagerProxy : IAudioClipManagerProxy
{
}

namespace Ferrowind.Engine.Audio;

/// <summary>Something that owns voices and re-mixes them once per frame (audio sources).</summary>
internal interface IAudioVoiceOwner
{
    void RefreshVoices(AudioSystem system);
}

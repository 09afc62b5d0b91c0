namespace Ferrowind.Engine.Audio;

/// <summary>
/// The device side of audio. The engine decides what sounds and how loud; a backend only
/// plays PCM clips. The window implements it over its audio device; headless runs use
/// <see cref="SilentAudioBackend"/>, which keeps the same state without output.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a voice playing the clip from its beginning. Looped clips longer than a few
    /// seconds (music) may be streamed by the backend; callers cannot tell the difference.</summary>
    AudioVoiceId Play(AudioClip clip, in AudioVoiceSettings settings);

    /// <summary>Changes volume, pitch and pan of a sounding voice; the loop flag may change too.</summary>
    void Update(AudioVoiceId voice, in AudioVoiceSettings settings);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(AudioVoiceId voice);

    /// <summary>Whether the voice still sounds (a non-looped voice stops by itself at its end).</summary>
    bool IsPlaying(AudioVoiceId voice);

    /// <summary>Seconds into the clip the voice has reached; 0 for unknown voices.</summary>
    float GetTime(AudioVoiceId voice);

    /// <summary>Once per frame with the real (unscaled) frame time: refill streams, retire finished voices.</summary>
    void Tick(float unscaledDeltaTime);

    /// <summary>Stops every voice.</summary>
    void StopAll();
}

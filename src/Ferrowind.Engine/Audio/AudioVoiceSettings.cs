namespace Ferrowind.Engine.Audio;

/// <summary>What a backend needs to sound a voice; the mixer has already folded in group volumes.</summary>
/// <param name="Volume">Final linear gain, 0 (silent) to 1.</param>
/// <param name="Pitch">Playback rate factor; 1 is the clip's own speed.</param>
/// <param name="Pan">Stereo position, −1 left to 1 right.</param>
/// <param name="Loop">Restart at the end until stopped.</param>
public readonly record struct AudioVoiceSettings(float Volume, float Pitch, float Pan, bool Loop);

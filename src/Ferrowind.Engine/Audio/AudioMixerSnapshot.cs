namespace Ferrowind.Engine.Audio;

/// <summary>A stored set of group fader levels, in decibels; groups it does not list sit at 0 dB.</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name, float[] faderDb)
    {
        Mixer = mixer;
        Name = name;
        FaderDb = faderDb;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Fader per group, by group index.</summary>
    internal float[] FaderDb { get; }

    /// <summary>Starts a transition of the owning mixer to this snapshot.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    public override string ToString() => Name;
}

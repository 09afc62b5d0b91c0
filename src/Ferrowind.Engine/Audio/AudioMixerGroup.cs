namespace Ferrowind.Engine.Audio;

/// <summary>
/// One bus of the mixer. Its loudness is its snapshot-driven fader plus any exposed parameter
/// bound to it, in decibels, then multiplied down the parent chain.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    internal int Index { get; }

    /// <summary>Fader in decibels, moved by snapshots.</summary>
    public float FaderDb { get; internal set; }

    /// <summary>Sum of exposed parameters bound to this group, in decibels.</summary>
    public float ParameterDb { get; internal set; }

    /// <summary>This group's own attenuation in decibels (fader plus parameters), not counting parents.</summary>
    public float OwnDb => MathF.Max(Decibels.Silent, FaderDb + ParameterDb);

    /// <summary>Linear gain of this group including every parent.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = Decibels.ToLinear(OwnDb);
            for (var p = Parent; p is not null && gain > 0f; p = p.Parent) gain *= Decibels.ToLinear(p.OwnDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}

namespace Ferrowind.Engine.Audio;

/// <summary>The mixer as authored in a data file.</summary>
public sealed class AudioMixerData
{
    /// <summary>Buses, parents before children.</summary>
    public List<AudioMixerGroupData> Groups { get; set; } = new();

    /// <summary>Decibel parameters the game may set by name.</summary>
    public List<AudioMixerParameterData> ExposedParameters { get; set; } = new();

    /// <summary>Named fader sets the mixer can move to over time.</summary>
    public List<AudioMixerSnapshotData> Snapshots { get; set; } = new();

    /// <summary>Snapshot applied when the mixer is built; none keeps every fader at 0 dB.</summary>
    public string? StartSnapshot { get; set; }
}

/// <summary>One bus.</summary>
public sealed class AudioMixerGroupData
{
    /// <summary>Unique group name, looked up by game code ("Effect").</summary>
    public string Name { get; set; } = "";

    /// <summary>Name of the parent group; none for the root.</summary>
    public string? Parent { get; set; }
}

/// <summary>An exposed parameter: a decibel value added to one group.</summary>
public sealed class AudioMixerParameterData
{
    /// <summary>Unique parameter name ("MusicVolume").</summary>
    public string Name { get; set; } = "";

    /// <summary>Group the parameter attenuates.</summary>
    public string Group { get; set; } = "";

    /// <summary>Starting value, decibels.</summary>
    public float Value { get; set; }
}

/// <summary>A snapshot: fader level per group name, decibels.</summary>
public sealed class AudioMixerSnapshotData
{
    /// <summary>Unique snapshot name ("Default").</summary>
    public string Name { get; set; } = "";

    /// <summary>Group name → fader, decibels; groups not listed sit at 0 dB.</summary>
    public Dictionary<string, float> Volumes { get; set; } = new();
}

namespace Ferrowind.Engine.Audio;

/// <summary>
/// Clips by name. A name nobody registered gets a synthesised placeholder the first time it is
/// asked for, so every clip family sounds even without recorded sounds.
/// </summary>
public sealed class AudioClipLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>Whether unknown names get placeholders (true) or no clip (false).</summary>
    public bool SynthesizeMissing { get; set; } = true;

    public int Count => _clips.Count;

    /// <summary>Adds or replaces the clip under its own name.</summary>
    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>
    /// The clip of that name; when none is registered, a placeholder synthesised as <paramref name="family"/>
    /// (whether or not synthesis is on: the caller chose the sound), kept under the name; null for an empty name.
    /// </summary>
    public AudioClip? Get(string? name, PlaceholderFamily family)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_clips.TryGetValue(name, out var clip)) return clip;
        clip = PlaceholderClipSynth.Create(name, family);
        _clips.Add(name, clip);
        return clip;
    }

    /// <summary>The clip of that name; a placeholder when missing and synthesis is on; null for an empty name.</summary>
    public AudioClip? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (!SynthesizeMissing) return null;
        clip = PlaceholderClipSynth.Create(name);
        _clips.Add(name, clip);
        return clip;
    }
}

using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>
/// The clip of every sound (settings/audio-clips.json): one entry per <see cref="AudioClipType"/> but
/// <see cref="AudioClipType.None"/>, naming the sound made for it. The game has no recorded sounds, so a clip is
/// the audio library's clip of that name, synthesised in the entry's sound when none is registered.
/// </summary>
public sealed class AudioClipSettings : ISettingsAsset
{
    public const string File = "settings/audio-clips.json";

    /// <summary>The entries, one per sound id.</summary>
    public AudioClipEntry[]? Clips = [];

    /// <summary>The clip manager's configuration, one entry per sound id.</summary>
    public AudioClipConfig[] ToConfigs() =>
        (Clips ?? []).Select(static c => new AudioClipConfig { Name = c.Name, Sound = c.Sound }).ToArray();

    public void Validate(SettingsCheck check)
    {
        check.NotNull(nameof(Clips), Clips);
        check.UniqueKeys(nameof(Clips), Clips!, static c => c.Name);
        for (var i = 0; i < Clips!.Length; i++)
        {
            var entry = check.Element(nameof(Clips), i);
            if (!Enum.TryParse<AudioClipType>(Clips[i].Name, ignoreCase: false, out var type) || type == AudioClipType.None || !Enum.IsDefined(type)
                || int.TryParse(Clips[i].Name, out _))
                entry.Fail(nameof(AudioClipEntry.Name), $"is not a sound id (\"{Clips[i].Name}\")");
            if (!Enum.IsDefined(Clips[i].Sound))
                entry.Fail(nameof(AudioClipEntry.Sound), $"is not a sound ({Clips[i].Sound})");
        }
        var named = Clips.Select(static c => c.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<AudioClipType>())
            if (type != AudioClipType.None && !named.Contains(type.ToString()))
                check.Fail(nameof(Clips), $"has no clip for the sound {type}");
    }
}

/// <summary>One sound id and the sound made for it.</summary>
public sealed class AudioClipEntry
{
    /// <summary>The <see cref="AudioClipType"/> name.</summary>
    public string Name = "";

    /// <summary>The kind of sound synthesised for it: a music loop, an interface blip, a hurt or death cry, an explosion, a rising spawn, a pick-up or opening chime, a swing, or a plain tone.</summary>
    public PlaceholderFamily Sound;
}

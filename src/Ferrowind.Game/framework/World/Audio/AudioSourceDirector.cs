using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>Holds the one audio source of each mixer group that the markers announced.</summary>
[WorldSlot]
public class AudioSourceDirector : Behaviour
{
    private readonly Dictionary<AudioGroup, AudioSource> _audioSourceMap = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    /// <summary>Keeps the marker's source for its group; a second marker of the same group is ignored.</summary>
    public void Register(AudioSourceMarker marker)
    {
        if (marker.AudioSource is { } source) _audioSourceMap.TryAdd(marker.AudioGroup, source);
    }

    /// <summary>Forgets the marker's group, whichever source it holds.</summary>
    public void Unregister(AudioSourceMarker marker) => _audioSourceMap.Remove(marker.AudioGroup);

    public AudioSource? GetAudioSource(AudioGroup group) =>
        _audioSourceMap.TryGetValue(group, out var source) && source ? source : null;
}

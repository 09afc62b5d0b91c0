using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>Announces the audio source on its object as the source of one mixer group.</summary>
public class AudioSourceMarker : Behaviour
{
    public AudioGroup _audioGroup;
    public AudioSource? _audioSource;
    private AudioSourceDirector? _director;

    public AudioGroup AudioGroup => _audioGroup;

    public AudioSource? AudioSource => _audioSource ??= GetComponent<AudioSource>();

    // On the first frame, so the director and the markers may wake in any order.
    protected override void Start()
    {
        _director = WorldManager.Instance.AudioSourceDirector;
        if (AudioSource is { } source && AudioSystem.Current.Mixer.FindGroup(_audioGroup.ToString()) is { } group)
            source.OutputAudioMixerGroup ??= group;
        _director?.Register(this);
    }

    protected override void OnDestroy()
    {
        if (_director) _director!.Unregister(this);
    }
}

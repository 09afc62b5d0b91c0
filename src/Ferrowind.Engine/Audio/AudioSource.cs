using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, looped or not) and any number of
/// one-shots over it. Its voices are re-mixed every frame from its volume, mute, pitch, output group
/// and, for 3D sources, its distance and side from the listener. Disabling it stops everything.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(AudioVoiceId Voice, float Scale)> _oneShots = new();
    private AudioVoiceId _main;
    private AudioSystem? _system;

    public AudioClip? Clip { get; set; }

    /// <summary>0 (silent) to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 is a flat 2D sound; 1 fades with distance and pans by side.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Mixer group the source plays through; none plays straight out.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Plays the clip when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main clip or a one-shot still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_system is null) return false;
            if (_main.IsValid && _system.Backend.IsPlaying(_main)) return true;
            foreach (var (voice, _) in _oneShots)
                if (_system.Backend.IsPlaying(voice)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _main.IsValid && _system is not null ? _system.Backend.GetTime(_main) : 0f;

    /// <summary>Starts the main clip from its beginning (restarting it if it plays).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        var system = Bind();
        if (_main.IsValid) system.Backend.Stop(_main);
        _main = system.Backend.Play(Clip, Settings(system, 1f, Loop));
    }

    /// <summary>Plays a clip once over whatever sounds, scaled by the volume factor.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        var system = Bind();
        _oneShots.Add((system.Backend.Play(clip, Settings(system, volumeScale, false)), volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (_system is null) return;
        if (_main.IsValid) _system.Backend.Stop(_main);
        _main = AudioVoiceId.None;
        foreach (var (voice, _) in _oneShots) _system.Backend.Stop(voice);
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        AudioScene.Current.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioScene.Find()?.Remove(this);
    }

    internal void Refresh(AudioSystem system)
    {
        if (Adopt(system)) return;
        var backend = system.Backend;
        if (_main.IsValid)
        {
            if (backend.IsPlaying(_main)) backend.Update(_main, Settings(system, 1f, Loop));
            else _main = AudioVoiceId.None;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, scale) = _oneShots[i];
            if (backend.IsPlaying(voice)) backend.Update(voice, Settings(system, scale, false));
            else _oneShots.RemoveAt(i);
        }
    }

    private AudioSystem Bind()
    {
        var system = AudioSystem.Current;
        Adopt(system);
        return system;
    }

    // The loop changed its audio (window opened or closed): the old voices are gone.
    private bool Adopt(AudioSystem system)
    {
        if (_system == system) return false;
        _main = AudioVoiceId.None;
        _oneShots.Clear();
        _system = system;
        return true;
    }

    private AudioVoiceSettings Settings(AudioSystem system, float scale, bool loop)
    {
        var (gain, pan) = system.Spatialize(Transform.Position, SpatialBlend);
        var group = OutputAudioMixerGroup?.EffectiveGain ?? 1f;
        var volume = Mute ? 0f : Math.Clamp(Volume * scale * gain * group, 0f, 1f);
        return new AudioVoiceSettings(volume, Pitch, pan, loop);
    }
}

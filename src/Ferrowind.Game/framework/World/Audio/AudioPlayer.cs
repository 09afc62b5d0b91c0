using Ferrowind.Engine.Audio;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>
/// The process-wide sound facade, made once over its manager proxy (<c>SingletonEx&lt;AudioPlayer,
/// IAudioClipManagerProxy&gt;</c>): world sounds play only when their source is on screen, music and interface sounds
/// on the sources registered for their groups; volumes in decibels.
/// </summary>
public sealed class AudioPlayer
{
    public const float MIN_DB = -80f;
    public const float MAX_DB = 0f;

    private float _soundVolume;
    private float _musicVolume;
    private AudioClipType _prevMusicClipName = AudioClipType.None;

    /// <summary>The current instance, or null before the installer made it.</summary>
    public static AudioPlayer? Instance => SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Instance;

    private static IAudioClipManagerProxy? Proxy => SingletonEx<AudioPlayer, IAudioClipManagerProxy>.Parameter;

    private static AudioSourceDirector? Director => WorldManager.Instance.AudioSourceDirector;

    /// <summary>The music type last started on the music source.</summary>
    public AudioClipType PreviousMusic => _prevMusicClipName;

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            Proxy?.SetVoluem(AudioGroup.UI, value);
            Proxy?.SetVoluem(AudioGroup.Effect, value);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            Proxy?.SetVoluem(AudioGroup.Music, value);
        }
    }

    /// <summary>Plays a world sound when its source is visible from the current camera.</summary>
    public void Play(AudioClipType type, AudioSource? source, bool loop = false)
    {
        if (source is null || !source) return;
        if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera) return;
        if (!Tool.IsVisibleFrom(source.Transform.Position, camera)) return;
        PlayDirect(type, source, loop);
    }

    public void PlayDirect(AudioClipType type, AudioSource? source, bool loop = false) => Proxy?.Play(type, source, loop);

    public void PlayMusic(AudioClipType type, bool loop = true)
    {
        if (type == _prevMusicClipName) return;
        if (Director?.GetAudioSource(AudioGroup.Music) is not { } source) return;
        PlayDirect(type, source, loop);
        _prevMusicClipName = type;
    }

    public void PlayUIAudio(AudioClipType type, bool loop = false)
    {
        if (Director?.GetAudioSource(AudioGroup.UI) is { } source) PlayDirect(type, source, loop);
    }

    public void MuteMusic(bool mute)
    {
        if (Director?.GetAudioSource(AudioGroup.Music) is { } source) source.Mute = mute;
    }

    public void StopAllUiAudio() => Director?.GetAudioSource(AudioGroup.UI)?.Stop();

    public void SwitchToSnap(string name, float seconds) => Proxy?.SwitchToSnap(name, seconds);

    public float GetClipLen(AudioClipType type) => Proxy?.GetClipLen(type) ?? 0f;
}

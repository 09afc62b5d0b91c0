using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>One entry of the clip configuration: an <see cref="AudioClipType"/> enumerator name and its clip.</summary>
public sealed class AudioClipConfig
{
    public string Name = "";

    /// <summary>The clip; none means the audio library's clip of that name (a synthesised placeholder when missing).</summary>
    public AudioClip? Clip;

    /// <summary>The sound a missing clip is synthesised as; none reads it from the name.</summary>
    public PlaceholderFamily? Sound;
}

/// <summary>The end times of the one-shot copies of one clip type still sounding, oldest first.</summary>
public sealed class AudioStatus
{
    internal readonly Queue<float> _endTimes = new();

    public int Count => _endTimes.Count;
}

/// <summary>
/// The scene's sound player: owns the clips by <see cref="AudioClipType"/>, the mixer, and the limit on how many
/// one-shot copies of one clip type sound at once over all sources. Copies count on real time, so a paused game
/// still lets them end and the limit never locks a sound out while paused.
/// </summary>
[WorldSlot]
public class AudioClipManager : Behaviour
{
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string EFFECT_VOLUME = "EffectVolume";
    public const string UI_VOLUME = "UIVolume";

    private static readonly AudioClipType[] Types = Enum.GetValues<AudioClipType>();
    private static readonly string[] Names = Enum.GetNames<AudioClipType>();

    private readonly Dictionary<AudioClipType, AudioClipConfig?> _audioClipMap = new();
    private readonly Dictionary<AudioClipType, AudioStatus> _status = new();

    /// <summary>
    /// The clip configuration (the game scene's comes from <see cref="AudioClipSettings"/>); when none was set, every
    /// type takes the audio library's clip of its name.
    /// </summary>
    public AudioClipConfig[]? _clipConfigArray;

    /// <summary>How many one-shot copies of one clip type may sound at once.</summary>
    public int _maxPlayableAtSameTime = 3;

    private AudioMixer? _mixer;

    /// <summary>The mixer (the loop's unless one was set).</summary>
    public AudioMixer Mixer
    {
        get => _mixer ??= AudioSystem.Current.Mixer;
        set => _mixer = value;
    }

    /// <summary>The clock copies are counted on: real seconds.</summary>
    private static float Now => Time.UnscaledTime;

    protected override void Awake()
    {
        WorldManager.Instance.Register(this);
        BuildClipMap();
    }

    /// <summary>Takes a clip configuration (the game scene's, from <see cref="AudioClipSettings"/>) and binds the types anew.</summary>
    public void Configure(AudioClipConfig[] configs)
    {
        _clipConfigArray = configs;
        BuildClipMap();
    }

    private void BuildClipMap()
    {
        _audioClipMap.Clear();
        _status.Clear();
        for (var i = 0; i < Types.Length; i++)
        {
            AudioClipConfig? config = null;
            if (_clipConfigArray is null) config = new AudioClipConfig { Name = Names[i] };
            else
                foreach (var entry in _clipConfigArray)
                    if (entry.Name == Names[i])
                    {
                        config = entry;
                        break;
                    }
            _audioClipMap[Types[i]] = config;
            _status[Types[i]] = new AudioStatus();
        }
    }

    /// <summary>The clip bound to a type, or none.</summary>
    public AudioClip? ClipOf(AudioClipType type)
    {
        if (!_audioClipMap.TryGetValue(type, out var config) || config is null) return null;
        return config.Clip ??= config.Sound is { } sound ? AudioSystem.Current.Clips.Get(config.Name, sound)
            : _clipConfigArray is null ? AudioSystem.Current.Clips.Get(config.Name) : null;
    }

    /// <summary>How many one-shot copies of a type are counted as sounding.</summary>
    public int PlayingCopies(AudioClipType type) => _status.TryGetValue(type, out var status) ? status.Count : 0;

    public void Play(AudioClipType type, AudioSource? source, bool loop)
    {
        if (type == AudioClipType.None || source is null || !source || !_audioClipMap.ContainsKey(type)) return;
        var clip = ClipOf(type);
        if (clip is null) return;
        if (ReferenceEquals(source.Clip, clip) && source.IsPlaying) return;
        source.Loop = loop;
        if (loop)
        {
            source.Clip = clip;
            source.Play();
            return;
        }
        CleanupFinishedAudio(type);
        var ends = _status[type]._endTimes;
        if (ends.Count >= _maxPlayableAtSameTime) return;
        ends.Enqueue(Now + clip.Length);
        source.PlayOneShot(clip);
    }

    public float GetClipLen(AudioClipType type) => ClipOf(type)?.Length ?? 0f;

    public void SwitchToSnap(string name, float seconds)
    {
        if (Mixer.FindSnapshot(name) is { } snapshot) Mixer.TransitionTo(snapshot, seconds);
    }

    public void SetVolume(AudioGroup group, float db)
    {
        var parameter = group switch
        {
            AudioGroup.Music => MUSIC_VOLUME,
            AudioGroup.Effect => EFFECT_VOLUME,
            AudioGroup.UI => UI_VOLUME,
            _ => null,
        };
        if (parameter is not null) Mixer.SetFloat(parameter, db);
    }

    /// <summary>Drops the copies at the head of the type's queue that have ended.</summary>
    public void CleanupFinishedAudio(AudioClipType type)
    {
        if (!_status.TryGetValue(type, out var status)) return;
        var now = Now;
        var ends = status._endTimes;
        while (ends.Count > 0 && ends.Peek() < now) ends.Dequeue();
    }

    protected override void LateUpdate()
    {
        foreach (var status in _status.Values)
        {
            var ends = status._endTimes;
            var now = Now;
            while (ends.Count > 0 && ends.Peek() < now) ends.Dequeue();
        }
    }
}

using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Diagnostics;
using Raylib_cs;

namespace Ferrowind.Desktop.Audio;

/// <summary>
/// Sounds the mixer's voices on the window's audio device. Each clip is uploaded once; every
/// voice is an alias of that upload, so the same clip can sound several times at once. Without
/// an audio device it keeps the same state as the silent backend and says so once in the log.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Sound> _uploads = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly SilentAudioBackend? _silent;
    private int _nextId;

    public RaylibAudioBackend()
    {
        // Without a sound card the native audio stack prints dozens of lines; the log line below says it once.
        Hosting.NativeOutput.Silenced(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady()) return;
        EngineLog.Warning("audio", "No audio device; the game runs silent.");
        _silent = new SilentAudioBackend();
    }

    /// <summary>Whether sound reaches a device.</summary>
    public bool HasDevice => _silent is null;

    public AudioVoiceId Play(AudioClip clip, in AudioVoiceSettings settings)
    {
        if (_silent is not null) return _silent.Play(clip, settings);
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_nextId;
        var voice = new Voice { Clip = clip, Settings = settings };
        _voices[id] = voice;

        // An empty clip has nothing to upload; its voice simply ends at the next tick.
        if (clip.FrameCount == 0) return new AudioVoiceId(id);
        voice.Sound = Raylib.LoadSoundAlias(Upload(clip));
        voice.HasSound = true;
        Apply(voice);
        Raylib.PlaySound(voice.Sound);
        return new AudioVoiceId(id);
    }

    public void Update(AudioVoiceId voice, in AudioVoiceSettings settings)
    {
        if (_silent is not null) { _silent.Update(voice, settings); return; }
        if (!_voices.TryGetValue(voice.Value, out var v)) return;
        v.Settings = settings;
        if (v.HasSound) Apply(v);
    }

    public void Stop(AudioVoiceId voice)
    {
        if (_silent is not null) { _silent.Stop(voice); return; }
        if (_voices.Remove(voice.Value, out var v)) Release(v);
    }

    public bool IsPlaying(AudioVoiceId voice) =>
        _silent?.IsPlaying(voice) ?? _voices.ContainsKey(voice.Value);

    public float GetTime(AudioVoiceId voice)
    {
        if (_silent is not null) return _silent.GetTime(voice);
        return _voices.TryGetValue(voice.Value, out var v) ? v.Time : 0f;
    }

    public void Tick(float unscaledDeltaTime)
    {
        if (_silent is not null) { _silent.Tick(unscaledDeltaTime); return; }
        foreach (var (id, v) in _voices)
        {
            var length = v.Clip.Length;
            v.Time += unscaledDeltaTime * MathF.Max(0f, v.Settings.Pitch);
            var sounding = v.HasSound && Raylib.IsSoundPlaying(v.Sound);
            if (sounding && v.Time < length) continue;
            if (v.Settings.Loop && length > 0f)
            {
                v.Time %= length;
                if (!sounding) Raylib.PlaySound(v.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }

        foreach (var id in _finished)
        {
            if (_voices.Remove(id, out var v)) Release(v);
        }

        _finished.Clear();
    }

    public void StopAll()
    {
        if (_silent is not null) { _silent.StopAll(); return; }
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
    }

    public void Dispose()
    {
        StopAll();
        if (_silent is not null) return;
        foreach (var sound in _uploads.Values) Raylib.UnloadSound(sound);
        _uploads.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound Upload(AudioClip clip)
    {
        if (_uploads.TryGetValue(clip.Id, out var sound)) return sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib counts frames here (one sample per channel), whatever the field's name.
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        _uploads[clip.Id] = sound;
        return sound;
    }

    private static void Apply(Voice v)
    {
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(v.Settings.Volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, v.Settings.Pitch));
        Raylib.SetSoundPan(v.Sound, 0.5f + 0.5f * Math.Clamp(v.Settings.Pan, -1f, 1f));
    }

    private static void Release(Voice v)
    {
        if (!v.HasSound) return;
        v.HasSound = false;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    private sealed class Voice
    {
        public required AudioClip Clip;
        public Sound Sound;
        public bool HasSound;
        public AudioVoiceSettings Settings;
        public float Time;
    }
}

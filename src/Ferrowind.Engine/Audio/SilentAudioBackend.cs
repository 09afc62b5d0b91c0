namespace Ferrowind.Engine.Audio;

/// <summary>
/// Plays nothing but keeps the state a device would: voices run for their clip's length
/// (scaled by pitch) on the ticked clock, loop until stopped, and report what they last heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    // Voices that ended, for the next ones started: a game that plays a sound per hit allocates none.
    private readonly Stack<Voice> _spare = new();
    private int _nextId;

    /// <summary>Voices sounding now.</summary>
    public int ActiveVoiceCount => _voices.Count;

    /// <summary>Voices started since creation.</summary>
    public int StartedCount { get; private set; }

    /// <summary>The clip of the voice, or null when it no longer sounds.</summary>
    public AudioClip? GetClip(AudioVoiceId voice) => _voices.TryGetValue(voice.Value, out var v) ? v.Clip : null;

    /// <summary>The settings the voice last received.</summary>
    public AudioVoiceSettings GetSettings(AudioVoiceId voice) => _voices.TryGetValue(voice.Value, out var v) ? v.Settings : default;

    public AudioVoiceId Play(AudioClip clip, in AudioVoiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_nextId;
        var started = _spare.Count > 0 ? _spare.Pop() : new Voice();
        started.Clip = clip;
        started.Settings = settings;
        started.Time = 0f;
        _voices[id] = started;
        StartedCount++;
        return new AudioVoiceId(id);
    }

    public void Update(AudioVoiceId voice, in AudioVoiceSettings settings)
    {
        if (_voices.TryGetValue(voice.Value, out var v)) v.Settings = settings;
    }

    public void Stop(AudioVoiceId voice) => End(voice.Value);

    public bool IsPlaying(AudioVoiceId voice) => _voices.ContainsKey(voice.Value);

    public float GetTime(AudioVoiceId voice) => _voices.TryGetValue(voice.Value, out var v) ? v.Time : 0f;

    public void Tick(float unscaledDeltaTime)
    {
        foreach (var (id, v) in _voices)
        {
            var length = v.Clip.Length;
            v.Time += unscaledDeltaTime * MathF.Max(0f, v.Settings.Pitch);
            if (v.Time < length) continue;
            if (v.Settings.Loop && length > 0f) v.Time %= length;
            else _finished.Add(id);
        }
        foreach (var id in _finished) End(id);
        _finished.Clear();
    }

    public void StopAll() => _voices.Clear();

    public void Dispose() => _voices.Clear();

    private void End(int id)
    {
        if (!_voices.Remove(id, out var ended)) return;
        ended.Clip = null!;
        _spare.Push(ended);
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public AudioVoiceSettings Settings;
        public float Time;
    }
}

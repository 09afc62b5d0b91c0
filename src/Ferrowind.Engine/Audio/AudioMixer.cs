
namespace Ferrowind.Engine.Audio;

/// <summary>
/// Groups with decibel faders, exposed decibel parameters and snapshots. Snapshot transitions
/// move every fader linearly in decibels over the given seconds of real time, so a fade keeps
/// going while the game is paused. Exposed parameters are the player's settings and are never
/// touched by snapshots.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Highest value an exposed parameter accepts, decibels.</summary>
    public const float MaxParameterDb = 20f;

    private readonly AudioMixerGroup[] _groups;
    private readonly Dictionary<string, AudioMixerGroup> _groupsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);
    private readonly float[] _from;
    private readonly float[] _to;
    private float _elapsed;
    private float _duration;
    private bool _transitioning;

    private AudioMixer(AudioMixerData data, string source)
    {
        _groups = new AudioMixerGroup[data.Groups.Count];
        for (var i = 0; i < data.Groups.Count; i++)
        {
            var g = data.Groups[i];
            if (string.IsNullOrEmpty(g.Name)) throw Invalid(source, $"groups[{i}].name", "is empty");
            if (_groupsByName.ContainsKey(g.Name)) throw Invalid(source, $"groups[{i}].name", $"repeats \"{g.Name}\"");
            AudioMixerGroup? parent = null;
            if (!string.IsNullOrEmpty(g.Parent) && !_groupsByName.TryGetValue(g.Parent, out parent))
                throw Invalid(source, $"groups[{i}].parent", $"names \"{g.Parent}\", which is not an earlier group");
            var group = new AudioMixerGroup(this, g.Name, parent, i);
            _groups[i] = group;
            _groupsByName.Add(g.Name, group);
        }

        for (var i = 0; i < data.ExposedParameters.Count; i++)
        {
            var p = data.ExposedParameters[i];
            if (string.IsNullOrEmpty(p.Name)) throw Invalid(source, $"exposedParameters[{i}].name", "is empty");
            if (_parameters.ContainsKey(p.Name)) throw Invalid(source, $"exposedParameters[{i}].name", $"repeats \"{p.Name}\"");
            if (!_groupsByName.TryGetValue(p.Group, out var group))
                throw Invalid(source, $"exposedParameters[{i}].group", $"names unknown group \"{p.Group}\"");
            _parameters.Add(p.Name, new Parameter(group) { Value = ClampDb(p.Value) });
        }

        for (var i = 0; i < data.Snapshots.Count; i++)
        {
            var s = data.Snapshots[i];
            if (string.IsNullOrEmpty(s.Name)) throw Invalid(source, $"snapshots[{i}].name", "is empty");
            if (_snapshots.ContainsKey(s.Name)) throw Invalid(source, $"snapshots[{i}].name", $"repeats \"{s.Name}\"");
            var faders = new float[_groups.Length];
            foreach (var (groupName, db) in s.Volumes)
            {
                if (!_groupsByName.TryGetValue(groupName, out var group))
                    throw Invalid(source, $"snapshots[{i}].volumes", $"names unknown group \"{groupName}\"");
                faders[group.Index] = ClampDb(db);
            }
            _snapshots.Add(s.Name, new AudioMixerSnapshot(this, s.Name, faders));
        }

        _from = new float[_groups.Length];
        _to = new float[_groups.Length];
        RecomputeParameterSums();

        if (!string.IsNullOrEmpty(data.StartSnapshot))
        {
            if (!_snapshots.TryGetValue(data.StartSnapshot, out var start))
                throw Invalid(source, "startSnapshot", $"names unknown snapshot \"{data.StartSnapshot}\"");
            TransitionTo(start, 0f);
        }
    }

    /// <summary>The snapshot last transitioned to, or null.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public bool IsTransitioning => _transitioning;

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Builds a mixer from data; faults raise <see cref="InvalidDataException"/> naming the field.</summary>
    public static AudioMixer Create(AudioMixerData data, string source = "mixer data")
    {
        ArgumentNullException.ThrowIfNull(data);
        return new AudioMixer(data, source);
    }

    /// <summary>Reads a mixer data file (JSON, camelCase fields).</summary>
    public static AudioMixer Load(string path)
    {
        return Create(Assets.JsonDataFile.Read<AudioMixerData>(path), path);
    }

    /// <summary>The mixer every scene gets when no data file is given: Master over Music, Effect and UI,
    /// exposed "MusicVolume", "EffectVolume", "UIVolume", snapshots "Default" and "TurnOffMusic".</summary>
    public static AudioMixer CreateDefault() => Create(DefaultData(), "default mixer");

    public static AudioMixerData DefaultData() => new()
    {
        Groups =
        {
            new() { Name = "Master" },
            new() { Name = "Music", Parent = "Master" },
            new() { Name = "Effect", Parent = "Master" },
            new() { Name = "UI", Parent = "Master" },
        },
        ExposedParameters =
        {
            new() { Name = "MusicVolume", Group = "Music" },
            new() { Name = "EffectVolume", Group = "Effect" },
            new() { Name = "UIVolume", Group = "UI" },
        },
        Snapshots =
        {
            new() { Name = "Default" },
            new() { Name = "TurnOffMusic", Volumes = { ["Music"] = Decibels.Silent } },
        },
        StartSnapshot = "Default",
    };

    public AudioMixerGroup? FindGroup(string name) => _groupsByName.GetValueOrDefault(name);

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.GetValueOrDefault(name);

    /// <summary>Sets an exposed parameter, decibels (clamped to −80…20); false when no such parameter exists.</summary>
    public bool SetFloat(string name, float db)
    {
        if (!_parameters.TryGetValue(name, out var p)) return false;
        p.Value = ClampDb(db);
        RecomputeParameterSums();
        return true;
    }

    /// <summary>Reads an exposed parameter, decibels.</summary>
    public bool GetFloat(string name, out float db)
    {
        if (_parameters.TryGetValue(name, out var p))
        {
            db = p.Value;
            return true;
        }
        db = 0f;
        return false;
    }

    /// <summary>Fader of a group in decibels (snapshot-driven), or <see cref="Decibels.Silent"/> when unknown.</summary>
    public float GetGroupFaderDb(string groupName) => FindGroup(groupName)?.FaderDb ?? Decibels.Silent;

    /// <summary>Moves every fader to the snapshot's levels over the seconds; 0 or less jumps at once.</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (snapshot.Mixer != this) throw new ArgumentException("Snapshot belongs to another mixer.", nameof(snapshot));
        CurrentSnapshot = snapshot;
        for (var i = 0; i < _groups.Length; i++)
        {
            _from[i] = _groups[i].FaderDb;
            _to[i] = snapshot.FaderDb[i];
        }
        _elapsed = 0f;
        _duration = seconds;
        _transitioning = true;
        if (seconds <= 0f) Finish();
    }

    /// <summary>By snapshot name; false when the mixer has no such snapshot (nothing changes).</summary>
    public bool TransitionTo(string snapshotName, float seconds)
    {
        if (!_snapshots.TryGetValue(snapshotName, out var s)) return false;
        TransitionTo(s, seconds);
        return true;
    }

    /// <summary>Advances a running transition by real seconds.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (!_transitioning) return;
        _elapsed += unscaledDeltaTime;
        if (_elapsed >= _duration - 1e-5f) // frame times summed in floats fall a hair short
        {
            Finish();
            return;
        }
        var t = _elapsed / _duration;
        for (var i = 0; i < _groups.Length; i++) _groups[i].FaderDb = _from[i] + (_to[i] - _from[i]) * t;
    }

    private void Finish()
    {
        for (var i = 0; i < _groups.Length; i++) _groups[i].FaderDb = _to[i];
        _transitioning = false;
    }

    private void RecomputeParameterSums()
    {
        foreach (var g in _groups) g.ParameterDb = 0f;
        foreach (var p in _parameters.Values) p.Group.ParameterDb += p.Value;
    }

    private static float ClampDb(float db) => Math.Clamp(db, Decibels.Silent, MaxParameterDb);

    private static InvalidDataException Invalid(string source, string field, string problem) => new($"{source}: {field} {problem}");


    private sealed class Parameter(AudioMixerGroup group)
    {
        public AudioMixerGroup Group { get; } = group;
        public float Value;
    }
}

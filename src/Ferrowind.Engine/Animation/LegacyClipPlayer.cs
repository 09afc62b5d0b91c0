using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// Plays one named clip at a time, forwards (speed above 0) or backwards (below 0, starting from
/// the clip's end). A clip that does not loop stops at its far end and raises <see cref="Completed"/>.
/// </summary>
public sealed class LegacyClipPlayer
{
    private readonly Dictionary<string, LegacyClip> _clips = new(StringComparer.Ordinal);

    /// <summary>Raised with the clip when a non-looping clip reaches its end.</summary>
    public event Action<LegacyClip>? Completed;

    public LegacyClip? Current { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; set; }

    /// <summary>Playback speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public float NormalizedTime => Current is { Length: > 0f } c ? Time / c.Length : 0f;

    public void AddClip(LegacyClip clip) => _clips[clip.Name] = clip;

    public LegacyClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Starts the clip from its start (or its end when playing backwards); false for an unknown clip.</summary>
    public bool Play(string name, float speed = 1f)
    {
        if (!_clips.TryGetValue(name, out var clip)) return false;
        Current = clip;
        Speed = speed;
        Time = speed < 0f ? clip.Length : 0f;
        IsPlaying = true;
        return true;
    }

    public void Stop() => IsPlaying = false;

    public void Update(float deltaTime)
    {
        if (!IsPlaying || Current is not { } clip) return;
        Time += deltaTime * Speed;
        if (clip.Loop && clip.Length > 0f)
        {
            Time = Mathf.Repeat(Time, clip.Length);
            return;
        }
        if (Time >= 0f && Time <= clip.Length && clip.Length > 0f) return;
        Time = Math.Clamp(Time, 0f, clip.Length);
        IsPlaying = false;
        Completed?.Invoke(clip);
    }
}

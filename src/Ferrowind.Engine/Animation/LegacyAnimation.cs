using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// The one-clip player as a component: clips by name, played forwards or backwards once per frame while
/// enabled. The first clip added is the default one that <see cref="Play()"/> plays, as interface widgets
/// carry one clip each and only set its speed and direction.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    public LegacyClipPlayer Player { get; } = new();

    /// <summary>The default clip; the first one added unless set.</summary>
    public LegacyClip? Clip { get; set; }

    public bool IsPlaying => Player.IsPlaying;

    /// <summary>Seconds of the default clip; 0 without one.</summary>
    public float Length => Clip?.Length ?? 0f;

    /// <summary>Playback speed of the clip state; negative plays backwards.</summary>
    public float Speed
    {
        get => Player.Speed;
        set => Player.Speed = value;
    }

    /// <summary>Raised with the clip when a non-looping play reaches its far end.</summary>
    public event Action<LegacyClip>? Completed
    {
        add => Player.Completed += value;
        remove => Player.Completed -= value;
    }

    public void AddClip(LegacyClip clip)
    {
        Player.AddClip(clip);
        Clip ??= clip;
    }

    /// <summary>Plays the default clip at the current speed: from its start forwards, from its end backwards.</summary>
    public bool Play()
    {
        if (Clip is not { } clip) return false;
        if (Player.GetClip(clip.Name) is null) Player.AddClip(clip);
        return Player.Play(clip.Name, Player.Speed);
    }

    public bool Play(string clipName, float speed = 1f) => Player.Play(clipName, speed);

    public void Stop() => Player.Stop();

    internal void Tick(float deltaTime)
    {
        if (!IsActiveAndEnabled || !Player.IsPlaying) return;
        Player.Update(deltaTime);
        if (Player.Current is { Pose: { } pose }) pose(GameObject, Player.Time);
    }

    protected internal override void OnEnable() => AnimatorScene.Current.Add(this);

    protected internal override void OnDisable() => AnimatorScene.Find()?.Remove(this);
}

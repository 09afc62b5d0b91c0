using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Animation;

/// <summary>The one-clip player as a component: clips by name, played forwards or backwards once per frame while enabled.</summary>
public sealed class LegacyAnimation : Behaviour
{
    public LegacyClipPlayer Player { get; } = new();

    public bool IsPlaying => Player.IsPlaying;

    public void AddClip(LegacyClip clip) => Player.AddClip(clip);

    public bool Play(string clipName, float speed = 1f) => Player.Play(clipName, speed);

    public void Stop() => Player.Stop();

    internal void Tick(float deltaTime)
    {
        if (IsActiveAndEnabled) Player.Update(deltaTime);
    }

    protected internal override void OnEnable() => AnimatorScene.Current.Add(this);

    protected internal override void OnDisable() => AnimatorScene.Find()?.Remove(this);
}

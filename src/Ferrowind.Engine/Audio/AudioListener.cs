using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Audio;

/// <summary>Where 3D sounds are heard from (usually on the camera); the first enabled listener counts.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioScene.Current.Add(this);

    protected internal override void OnDisable() => AudioScene.Find()?.Remove(this);
}

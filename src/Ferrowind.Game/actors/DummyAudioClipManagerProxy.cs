using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Actors;

/// <summary>A sound proxy that plays nothing; every clip is 0 seconds long.</summary>
public sealed class DummyAudioClipManagerProxy : IAudioClipManagerProxy
{
    public void Play(AudioClipType type, AudioSource? source, bool loop) { }
    public void SwitchToSnap(string name, float seconds) { }
    public float GetClipLen(AudioClipType type) => 0f;
    public void SetVoluem(AudioGroup group, float db) { }
}

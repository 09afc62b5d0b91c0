using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>How the sound facade reaches the scene's audio manager.</summary>
public interface IAudioClipManagerProxy
{
    void Play(AudioClipType type, AudioSource? source, bool loop);

    void SwitchToSnap(string name, float seconds);

    float GetClipLen(AudioClipType type);

    void SetVoluem(AudioGroup group, float db);
}

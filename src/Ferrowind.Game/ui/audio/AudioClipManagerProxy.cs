using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>Forwards every call to the audio clip manager registered with the world hub; nothing without one.</summary>
public sealed class AudioClipManagerProxy : IAudioClipManagerProxy
{
    private static AudioClipManager? Manager => WorldManager.Instance.AudioClipManager;

    public void Play(AudioClipType type, AudioSource? source, bool loop) => Manager?.Play(type, source, loop);

    public void SwitchToSnap(string name, float seconds) => Manager?.SwitchToSnap(name, seconds);

    public float GetClipLen(AudioClipType type) => Manager?.GetClipLen(type) ?? 0f;

    public void SetVoluem(AudioGroup group, float db) => Manager?.SetVolume(group, db);
}

using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>The world hub's slot of the audio clip manager.</summary>
public static class AudioHub
{
    extension(WorldManager hub)
    {
        public AudioClipManager? AudioClipManager { get => hub.Get<AudioClipManager>(); set => hub.Set(value); }
    }
}

using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Ui.Audio;

/// <summary>The world hub's slots of the audio managers.</summary>
public static class AudioHub
{
    extension(WorldManager hub)
    {
        public AudioClipManager? AudioClipManager { get => hub.Get<AudioClipManager>(); set => hub.Set(value); }

        public AudioSourceDirector? AudioSourceDirector { get => hub.Get<AudioSourceDirector>(); set => hub.Set(value); }
    }
}

using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>The world hub's slot of the audio source director.</summary>
public static class AudioSourceHub
{
    extension(WorldManager hub)
    {
        public AudioSourceDirector? AudioSourceDirector { get => hub.Get<AudioSourceDirector>(); set => hub.Set(value); }
    }
}

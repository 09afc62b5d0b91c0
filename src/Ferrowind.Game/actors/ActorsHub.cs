using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Actors;

/// <summary>The world hub's slots of the actors' managers.</summary>
public static class ActorsHub
{
    extension(WorldManager hub)
    {
        public InputManager? InputManager { get => hub.Get<InputManager>(); set => hub.Set(value); }

        public CameraManager? CameraManager { get => hub.Get<CameraManager>(); set => hub.Set(value); }
    }
}

using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Profile.PlayTime;

/// <summary>The world hub's slot of the play-time tracker.</summary>
public static class PlayTimeHub
{
    extension(WorldManager hub)
    {
        public GameDurationData? GameDurationData { get => hub.Get<GameDurationData>(); set => hub.Set(value); }
    }
}

using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Levels;

/// <summary>The world hub's slot of the guard director.</summary>
public static class LevelsHub
{
    extension(WorldManager hub)
    {
        public GuardDirector? GuardDirector { get => hub.Get<GuardDirector>(); set => hub.Set(value); }
    }
}

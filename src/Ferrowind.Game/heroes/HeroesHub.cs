using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Heroes;

/// <summary>The world hub's slot of the hero director.</summary>
public static class HeroesHub
{
    extension(WorldManager hub)
    {
        public HeroDirector? HeroDirector { get => hub.Get<HeroDirector>(); set => hub.Set(value); }
    }
}

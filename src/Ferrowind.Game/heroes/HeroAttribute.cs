namespace Ferrowind.Game.Heroes;

/// <summary>The hero's attributes; so far only which hero it is.</summary>
public class HeroAttribute
{
    public HeroCategory HeroCategory { get; set; }

    public Ferrowind.Game.Actors.ActorHealth Health { get; } = new();

    public Ferrowind.Game.Actors.ActorLevel Level { get; } = new();

    /// <summary>The run's gold.</summary>
    public int Gold { get; set; }
}

namespace Ferrowind.Game.Enemies.Views;

/// <summary>How a monster's figure moves about.</summary>
public enum MonsterMotion
{
    /// <summary>Steps with a bob and a sway.</summary>
    Walk,
    /// <summary>A low body whose segments ripple along it.</summary>
    Crawl,
    /// <summary>Floats above the ground, bobbing slowly, wings beating.</summary>
    Hover,
    /// <summary>Moves in small leaps.</summary>
    Hop,
}

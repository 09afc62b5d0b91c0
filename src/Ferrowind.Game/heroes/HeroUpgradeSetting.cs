namespace Ferrowind.Game.Heroes;

/// <summary>The per-hero upgrade tables; the world's configuration holds one.</summary>
public class HeroUpgradeSetting
{
}

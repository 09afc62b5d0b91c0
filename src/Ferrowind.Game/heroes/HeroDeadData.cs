namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the hero-dead message.</summary>
public sealed class HeroDeadData
{
    public Hero? HeroInstance;
}

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the hero-revived message.</summary>
public sealed class HeroReviveData
{
    public Hero? HeroInstance;
}

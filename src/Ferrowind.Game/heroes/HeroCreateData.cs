namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the hero-created message: the hero that just started.</summary>
public sealed class HeroCreateData
{
    public Hero? HeroInstance;
}

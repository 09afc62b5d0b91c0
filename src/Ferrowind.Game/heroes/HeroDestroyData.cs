namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the hero-destroyed message: the destroyed hero's actor id.</summary>
public sealed class HeroDestroyData
{
    public uint ActorId;
}

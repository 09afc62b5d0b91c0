using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of a meat orb's arrival.</summary>
public sealed class HeroAddMeatData
{
    public CoreEntity? HeroEntity;
    public int Value;
}

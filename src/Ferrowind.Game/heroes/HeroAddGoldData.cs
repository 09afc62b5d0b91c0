using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of a gold orb's arrival.</summary>
public sealed class HeroAddGoldData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroGoldChangeReason Reason = new() { ReasonType = GoldChangeReasonType.GoldOrb };
}

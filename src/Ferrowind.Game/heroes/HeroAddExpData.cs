using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of an experience orb's arrival.</summary>
public sealed class HeroAddExpData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroExpChangeReason Reason = new() { ReasonType = ExpChangeReasonType.ExpOrb };
}

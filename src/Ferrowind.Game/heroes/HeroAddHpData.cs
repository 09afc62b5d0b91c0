/*
 * Names the entity whose living hero HeroMessageDispatcher looks up, then gives AddHp the value
 * and reason type.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of a hit-point orb's arrival.</summary>
public sealed class HeroAddHpData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroHpChangeReason Reason = new() { ReasonType = HpChangeReasonType.HpOrb };
}

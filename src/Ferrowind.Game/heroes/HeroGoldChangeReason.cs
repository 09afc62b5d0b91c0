/*
 * Tells why gold changed; an unfilled instance reads as Reset, so HeroAddGoldData presets GoldOrb.
 */
namespace Ferrowind.Game.Heroes;

public enum GoldChangeReasonType
{
    Reset = 0,
    LevelUp = 1,
    OpenChest = 2,
    GoldOrb = 3,
}

public sealed class HeroGoldChangeReason
{
    public GoldChangeReasonType ReasonType;
    public int SourceEntityId;
}

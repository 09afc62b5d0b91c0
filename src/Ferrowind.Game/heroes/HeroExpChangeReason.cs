/*
 * Pairs the cause of an experience change with a source entity id, 0 until set.
 */
namespace Ferrowind.Game.Heroes;

public enum ExpChangeReasonType
{
    Reset = 0,
    LevelUp = 1,
    ExpOrb = 2,
}

public sealed class HeroExpChangeReason
{
    public ExpChangeReasonType ReasonType;
    public int SourceEntityId;
}

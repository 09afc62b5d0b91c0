namespace Ferrowind.Game.Actors;

/// <summary>Why hit points are added; only orbs change the arithmetic.</summary>
public enum HpChangeReasonType
{
    Reset = 0,
    LevelUp = 1,
    HealItem = 2,
    HealBuff = 3,
    HpOrb = 4,
    Unspecified = 5,
}

namespace Ferrowind.Game.Heroes;

/// <summary>The ids every hero's state enumeration starts with; skill states follow from 8.</summary>
public enum CommonHeroState
{
    Idle = 1,
    Run = 2,
    Hurt = 3,
    Dying = 4,
    Dead = 5,
    SpotTurn = 6,
    Cutscene = 7,
}

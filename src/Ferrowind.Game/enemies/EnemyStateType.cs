namespace Ferrowind.Game.Enemies;

/// <summary>
/// The states of a monster type without states of its own. A type with its own states declares its own enumeration
/// with the same names and values for the first fourteen, then its own states and the three guard states.
/// </summary>
public enum EnemyStateType
{
    Idle = 1,
    Chase = 2,
    ForceChase = 3,
    Hurt = 4,
    Dying = 5,
    Dead = 6,
    Attack = 7,
    CombatIdle = 8,
    ForceMoveOnCombatIdle = 9,
    Patrol = 10,
    PatrolIdle = 11,
    Born = 12,
    Stun = 13,
    Freeze = 14,
    GuardIdle = 15,
    GuardChase = 16,
    GuardCombatIdle = 17,
}

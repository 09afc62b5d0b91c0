namespace Ferrowind.Game.Combat;

/// <summary>The physics layers gameplay names by number.</summary>
public enum CollisionLayer
{
    Hero = 11,
    HeroAttack = 12,
    Enemy = 13,
    EnemyAttack = 14,
}

namespace Ferrowind.Game.Combat;

/// <summary>The physics layers gameplay switches by number (see content/engine/physics-layers.json).</summary>
public enum CollisionLayer
{
    Hero = 11,
    HeroAttack = 12,
    Enemy = 13,
    EnemyAttack = 14,
    EnemyAttackB = 31,
    HeroInteraction = 24,
    Pickable = 15,
    HeroAvoidWater = 19,
    HeroAvoidWall = 30,
}

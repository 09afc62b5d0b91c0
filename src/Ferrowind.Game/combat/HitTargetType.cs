namespace Ferrowind.Game.Combat;

/// <summary>What a projectile struck since its last update.</summary>
public enum HitTargetType
{
    None = 0,
    Friend = 1,
    Hostile = 2,
    Environment = 3,
}

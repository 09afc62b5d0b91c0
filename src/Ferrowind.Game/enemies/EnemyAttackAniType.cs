namespace Ferrowind.Game.Enemies;

/// <summary>The two attack animations; the animator's integer "Attack" selects "Attack1" or "Attack2".</summary>
public enum EnemyAttackAniType
{
    Attack_A = 1,
    Attack_B = 2,
    Count = 3,
}

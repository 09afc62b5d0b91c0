namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a ranged monster.</summary>
[EnemyType("Ranged")]
public class RangedEnemyController : FanShooterController<RangedEnemyStateMachine>
{
}

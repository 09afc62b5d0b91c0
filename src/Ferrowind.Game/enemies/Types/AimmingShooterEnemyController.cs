namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up an aiming shooter.</summary>
[EnemyType("AimmingShooter")]
public class AimmingShooterEnemyController : EnemyController<AimmingShooterEnemyStateMachine, EnemyStateType>
{
}

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a melee monster.</summary>
[EnemyType("Melee")]
public class MeleeEnemyController : EnemyController<MeleeEnemyStateMachine, EnemyStateType>
{
}

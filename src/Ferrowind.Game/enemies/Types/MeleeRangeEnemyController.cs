namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a melee monster with a ranged skill.</summary>
[EnemyType("MeleeRange")]
public class MeleeRangeEnemyController : EnemyController<MeleeRangeEnemyStateMachine, MeleeRangeEnemyStateMachine.StateType>
{
}

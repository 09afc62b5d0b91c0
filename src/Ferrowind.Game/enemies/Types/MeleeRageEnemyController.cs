namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a rage melee monster.</summary>
[EnemyType("MeleeRage", States = ["RageAttack"])]
public class MeleeRageEnemyController : EnemyController<MeleeRageEnemyStateMachine, MeleeRageEnemyStateMachine.StateType>
{
}

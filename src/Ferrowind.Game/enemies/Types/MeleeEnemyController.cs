namespace Ferrowind.Game.Enemies.Types;

/// <summary>The melee type's machine: the shared behaviour unchanged, striking its target with the attack volume.</summary>
public class MeleeEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
}

/// <summary>Sets up a melee monster.</summary>
[EnemyType("Melee")]
public class MeleeEnemyController : EnemyController<MeleeEnemyStateMachine, EnemyStateType>
{
}

using Ferrowind.Game.Enemies.Types;

namespace Ferrowind.Game.Enemies;

/// <summary>The melee type's machine: the shared behaviour, striking its target within reach.</summary>
public class MeleeEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
}

/// <summary>Sets up a melee monster.</summary>
[EnemyType("Melee")]
public class MeleeEnemyController : EnemyController<MeleeEnemyStateMachine, EnemyStateType>
{
}

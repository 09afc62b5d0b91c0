namespace Ferrowind.Game.Enemies.Types;

/// <summary>The melee type's machine: the shared behaviour unchanged, striking its target with the attack volume.</summary>
public class MeleeEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
}

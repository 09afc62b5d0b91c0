namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a wizard melee monster.</summary>
[EnemyType("MeleeWizard")]
public class MeleeWizardEnemyController : EnemyController<MeleeWizardEnemyStateMachine, EnemyStateType>
{
}

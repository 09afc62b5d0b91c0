using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a combo shooter that also purifies debuffed allies.</summary>
[EnemyType("MultipleAttackRanged")]
public class MultipleAttackRangedEnemyController : EnemyController<MultipleAttackRangedEnemyStateMachine, MultipleAttackRangedEnemyStateMachine.StateType>
{
    /// <summary>Shots in one combo; 0 fires single shots.</summary>
    public int AttackCount;

    public override void CheckParameters(SettingsCheck check) => check.AtLeast(nameof(AttackCount), AttackCount, 0);
}

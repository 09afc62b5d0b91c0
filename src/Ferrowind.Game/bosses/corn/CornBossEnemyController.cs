/*
 * Hands the corn boss its attack records and checks them. SetUp puts AttackParams on the boss's
 * attribute object, from which the state machine reads each attack's numbers and, in its Init, the
 * weights of the draw. The records are found by position, so CheckParameters asks for one per
 * attack, and their order must be that of CornBossAttackType.
 */
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Bosses.Corn;

/// <summary>Sets up the corn boss: its three attack records go to the boss before its machine starts.</summary>
[EnemyType("CornBoss", States = ["CornKernel", "CornDisc", "PopCorn"])]
public sealed class CornBossEnemyController : EnemyController<CornBossEnemyStateMachine, CornBossEnemyStateMachine.StateType>
{
    /// <summary>The kernel, disc and popcorn attacks, in that order.</summary>
    public CornBossAttackParam[] AttackParams = [];

    protected override void SetUp(Enemy enemy)
    {
        // The records must be on the boss before the machine's Init reads them: it copies the
        // weights once, so an array assigned later would not change the draw.
        if (enemy is CornBossEnemy corn)
            corn._cornBossEnemyAttribut._attackParams = AttackParams;
        base.SetUp(enemy);
    }

    public override void CheckParameters(SettingsCheck check)
    {
        if (AttackParams.Length != (int)CornBossAttackType.Count)
            check.Fail(nameof(AttackParams), $"holds {AttackParams.Length} records; the corn boss has three attacks (kernels, disc, popcorn), one record each in that order");
        for (var i = 0; i < AttackParams.Length; i++)
        {
            var a = AttackParams[i];
            var at = check.Element(nameof(AttackParams), i);
            MonsterBossChecks.Animation(at, nameof(CornBossAttackParam.AnimationName), a.AnimationName, typeof(CornBossEnemyController));
            at.AtLeast(nameof(CornBossAttackParam.AttackDelay), a.AttackDelay, 0f);
            // Zero passes for Count and Times; the step methods then end without firing a shot.
            at.AtLeast(nameof(CornBossAttackParam.Count), a.Count, 0);
            at.AtLeast(nameof(CornBossAttackParam.Times), a.Times, 0);
            at.AtLeast(nameof(CornBossAttackParam.Interval), a.Interval, 0f);
            at.AtLeast(nameof(CornBossAttackParam.Duration), a.Duration, 0f);
            at.AtLeast(nameof(CornBossAttackParam.AttackWeight), a.AttackWeight, 0f);
        }
    }
}

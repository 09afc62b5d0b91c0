/*
 * Hands the pig boss's tunable values to its PigBossAttribute and vets them for loading. SetUp
 * fills the record before the base set-up, because the state machine's Init copies the weights
 * into its own arrays and posts the preload of the summoned kind from it. CheckParameters reports
 * values that would break the link between drawn indices and enum values.
 */
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Bosses.Pig;

/// <summary>Sets up the pig boss: its records go to the boss before its machine starts.</summary>
[EnemyType("PigBoss", States = ["BulletBarrage", "Summon"])]
public sealed class PigBossEnemyController : EnemyController<PigBossEnemyStateMachine, PigBossEnemyStateMachine.StateType>
{
    public Weight[] BulletBarrageWeights = [];
    public PigBossAttackInfo[] AttackInfos = [];
    public float BulletAttackInterval = 1f;
    public ObjectType SpawnPigId;

    protected override void SetUp(Enemy enemy)
    {
        if (enemy is PigBossEnemy pig)
        {
            var a = pig._pigBossAttribute;
            a._bulletBarrageWeights = BulletBarrageWeights;
            a._pigBossAttackInfo = AttackInfos;
            a.BulletAttackInterval = BulletAttackInterval;
            a.SpawnPigId = SpawnPigId;
        }
        base.SetUp(enemy);
    }

    public override void CheckParameters(SettingsCheck check)
    {
        // Fewer than four weights are accepted: the drawn index is cast to the pattern, so two
        // weights leave only Circle and Interlace to be drawn.
        if (BulletBarrageWeights.Length is 0 or > (int)PigBossBulletBarrageType.Count)
            check.Fail(nameof(BulletBarrageWeights), $"holds {BulletBarrageWeights.Length} weights; a barrage has one to four patterns (Circle, Interlace, RightAngle, SectorGap)");
        for (var i = 0; i < BulletBarrageWeights.Length; i++)
            check.Element(nameof(BulletBarrageWeights), i).AtLeast(nameof(Weight.Value), BulletBarrageWeights[i].Value, 0f);
        // The length is tested first so that a shorter array is never indexed. Order matters
        // because StartAttack reads the drawn index as a PigBossAttackType.
        if (AttackInfos.Length != (int)PigBossAttackType.Count || AttackInfos[0].Type != PigBossAttackType.BulletBarrage || AttackInfos[1].Type != PigBossAttackType.Summon)
            check.Fail(nameof(AttackInfos), "must hold two entries, the BulletBarrage entry first and the Summon entry second: the drawn position picks the attack");
        for (var i = 0; i < AttackInfos.Length; i++)
        {
            var at = check.Element(nameof(AttackInfos), i);
            MonsterBossChecks.Animation(at, nameof(PigBossAttackInfo.AnimationName), AttackInfos[i].AnimationName, typeof(PigBossEnemyController));
            at.AtLeast("Weight.Value", AttackInfos[i].Weight.Value, 0f);
        }
        check.AtLeast(nameof(BulletAttackInterval), BulletAttackInterval, 0f);
        // The test is on the enum's printed name, so a value without a name prints as a number and
        // fails too.
        if (!SpawnPigId.ToString().StartsWith("Monster_", StringComparison.Ordinal))
            check.Fail(nameof(SpawnPigId), $"is {SpawnPigId}, not a monster kind (Monster_…)");
    }
}

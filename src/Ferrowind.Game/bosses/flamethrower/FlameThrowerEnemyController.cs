/*
 * Holds the flame-thrower's attack and dash settings and checks them. The state machine finds this
 * component in its Init, copies the attack weights from it and goes on reading the other values
 * from it during the fight. Infos are looked up by position, so their order must follow
 * FlameThrowerEnemyAttackType.
 */
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Bosses.FlameThrower;

/// <summary>Sets up the flame-thrower: its three attack infos and its dash.</summary>
[EnemyType("FlameThrower", States = ["Flame", "FireMeteor", "Sprint"])]
public sealed class FlameThrowerEnemyController : EnemyController<FlameThrowerEnemyStateMachine, FlameThrowerEnemyStateMachine.StateType>
{
    /// <summary>The flame, meteor and dash attacks, in that order.</summary>
    public FlameThrowerEnemyAttackInfo[] AttackInfos = [];

    /// <summary>The dash: its duration, how far short of the hero it stops, and its progress curve.</summary>
    public SprintMoveInfo SprintMoveInfo = new();

    public override void CheckParameters(SettingsCheck check)
    {
        // Fewer than three would leave the machine indexing past the end. Extra infos are allowed,
        // and the loop below checks them too.
        if (AttackInfos.Length < (int)FlameThrowerEnemyAttackType.Count)
            check.Fail(nameof(AttackInfos), $"holds {AttackInfos.Length} infos; the flame-thrower needs three (flame, meteors, dash) in that order");
        for (var i = 0; i < AttackInfos.Length; i++)
        {
            var a = AttackInfos[i];
            var at = check.Element(nameof(AttackInfos), i);
            MonsterBossChecks.Animation(at, nameof(FlameThrowerEnemyAttackInfo.AnimationName), a.AnimationName, typeof(FlameThrowerEnemyController));
            at.AtLeast(nameof(FlameThrowerEnemyAttackInfo.AttackWeight), a.AttackWeight, 0f);
            at.AtLeast(nameof(FlameThrowerEnemyAttackInfo.AttackDelay), a.AttackDelay, 0f);
            at.AtLeast(nameof(FlameThrowerEnemyAttackInfo.Interval), a.Interval, 0f);
            at.AtLeast(nameof(FlameThrowerEnemyAttackInfo.Count), a.Count, 0);
        }
        // The length test guards the index when the array is empty. Only the flame info must be
        // odd, and 0 counts as even, so it is reported here although AtLeast accepts it.
        if (AttackInfos.Length > 0 && AttackInfos[0].Count % 2 == 0)
            check.Element(nameof(AttackInfos), 0).Fail(nameof(FlameThrowerEnemyAttackInfo.Count),
                $"is {AttackInfos[0].Count}; the flame fan needs an odd number of flames, so that one flies straight ahead");
        var dash = check.Field(nameof(SprintMoveInfo));
        // The dash needs a duration above zero, while a BackOffset of 0 is allowed and means
        // dashing the whole way to the hero.
        dash.Positive(nameof(SprintMoveInfo.MoveDuration), SprintMoveInfo.MoveDuration);
        dash.AtLeast(nameof(SprintMoveInfo.BackOffset), SprintMoveInfo.BackOffset, 0f);
    }
}

/*
 * Adds a healing attack beside the ordinary shot, each with its own interval and time stamp. The
 * target search locks either a wounded ally or a hero and records which in the heal flag; the
 * launch check and StartAttack then read that flag to pick the Heal or the Attack state. Either
 * state stores the target's position on entry and schedules its shot, and the delayed shot stamps
 * its own timer as it fires. Leaving Heal clears the flag, so a new search must set it before
 * another heal.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Fires at a hero, and fires a healing shot at an ally below 90 % of its hit points; the two shots have their own
/// intervals (the heal runs on the skill interval).
/// </summary>
public class HealEnemyStateMachine : EnemyStateMachine<HealEnemyStateMachine.StateType>
{
    public enum StateType
    {
        /// <summary>
        /// Heal takes 15 here, so the guard states are 16 to 18, while the splitting and exploding
        /// monsters number them 15 to 17; a raw number does not carry over between these enums.
        /// </summary>
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        Heal = 15, GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    /// <summary>An ally below this share of its maximum hit points is a heal target.</summary>
    public const float WoundedRatio = 0.9f;

    /// <summary>In guard mode, the chance per update of a heal search when the guard search found nothing, and its reach.</summary>
    public const float GuardHealSearchChance = 0.06f;
    public const float GuardHealSearchRange = 8f;

    public State Heal = new();

    /// <summary>The locked target is a wounded ally: the next attack is a healing shot.</summary>
    public bool heal;

    /// <summary>
    /// One buffer serves both the target search and the chain effect; each clears it first, so its
    /// contents last only until the next search.
    /// </summary>
    public readonly List<ActorEntity> targetEnemys = new();
    private ActorEntity[] _self = [];
    private HealEnemyController? _controller;
    /// <summary>
    /// Zero means that no chain effect has been started yet.
    /// </summary>
    private uint _flyEffectId;
    private TimerHandle? _flyStopHandler;

    // The shot waiting for its delay: where the target stood, and whether it is shot B; its actions made once.
    private Vector3 _aim;
    private bool _shotB;
    private Action? _fireShot;
    private Action? _fireHeal;
    private DelayedCall<uint>? _stopFly;

    private static void StopEffect(uint id) => EffectPlayer.Instance?.StopEffect(id);

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<HealEnemyController>();
        _self = [enemyInstance];
        base.Init(enemyInstance, entryState);
        AttackParam.HasSkillParam = true;
    }

    private static float Now => Time.RealtimeSinceStartup;

    private SkillParameter Skill => Attribute.SkillParam;

    /// <summary>
    /// Allies come before heroes: a wounded ally is locked if the heal is ready, otherwise the
    /// search falls through to a hero in sight. When it returns false, LockOnTarget and heal keep
    /// their earlier values.
    /// </summary>
    protected override bool SearchAndLockTarget(float checkRange)
    {
        targetEnemys.Clear();
        SearchTool.SearchEnemyInRange(_enemyInstance.Transform.Position, 0f, checkRange, _self, targetEnemys);
        foreach (var ally in targetEnemys)
        {
            if (ally is not EnemyBase wounded)
                continue;
            var health = wounded.GetActorHealth();
            // The bound is strict: with 200 maximum hit points the limit is 180, so an ally at 179
            // is wounded and one at 180 is passed over.
            if (!(health.MaxHp * WoundedRatio > health.Hp))
                continue;
            if (Now - _lastSkillAttackTime >= Skill.AttackInterval)
            {
                heal = true;
                _enemyInstance.LockOnTarget = ally;
                return true;
            }
            // The heal interval belongs to the healer, not to the ally, so once it is found
            // unfinished no other ally could change the outcome.
            break;
        }
        if (EnemyTypeTools.SearchHeroInSight(_enemyInstance, checkRange) is not { } hero)
            return false;
        _enemyInstance.LockOnTarget = hero;
        heal = false;
        return true;
    }

    protected override bool SearchAndLockTargetInGuardMode()
    {
        var found = base.SearchAndLockTargetInGuardMode();
        // The extra search works through the target and the flag it sets; the value returned
        // reports the guard search alone.
        if (!found && RandomTool.NormalRandom(GuardHealSearchChance))
            SearchAndLockTarget(GuardHealSearchRange);
        return found;
    }

    /// <summary>
    /// One finished interval is enough here; which shot may really go is settled by
    /// CanLaunchAttack, which passes on the flag and the state of the skill interval.
    /// </summary>
    protected override bool IsAttackIntervalFinished() =>
        base.IsAttackIntervalFinished() || Now - _lastSkillAttackTime >= Skill.AttackInterval;

    protected override bool CanLaunchAttack() => CanShootLockedTarget(heal, Now - _lastSkillAttackTime >= Skill.AttackInterval);

    protected override void StartAttack(bool forceSwitch) => SwitchState(heal ? Heal : Attack, forceSwitch);

    protected override bool IsChaseNeeded()
    {
        // Comes before the target check, so guard mode answers true even with nothing locked.
        if (Attribute.GuardMode)
            return true;
        if (Target is not { } target)
            return false;
        var now = Now;
        var ts = now - _lastSkillAttackTime;
        var ta = now - _lastAttackTime;
        // The distance to keep is the range of the shot that is ready, the heal being asked first;
        // zero stands for no range chosen yet.
        var r = 0f;
        if (ts >= Skill.AttackInterval)
            r = Skill.AttackMaxRange;
        else if (ta >= AttackParam.AttackInterval)
            r = AttackParam.AttackRange;
        // With neither shot ready, the one due sooner sets the range. With intervals of 10 and 2
        // seconds, 4 seconds since the heal and 1 since the shot leave 6 and 1 to wait, so
        // AttackRange is used; a tie also gives AttackRange.
        if (r == 0f)
            r = Skill.AttackInterval - ts < AttackParam.AttackInterval - ta ? Skill.AttackMaxRange : AttackParam.AttackRange;
        var d = GroundDistance(target);
        // Both bounds are strict: a target exactly at the range needs no chase, and one at or
        // beyond ChaseRange is not followed.
        return d > r && d < AI.ChaseRange;
    }

    protected void Override_State_Attack_Begin()
    {
        // ForceAttackA short-circuits the random roll and gives attack 1.
        var a = AI.ForceAttackA || !RandomTool.NormalRandom(0.5f) ? 1 : 2;
        _isRandomAttackB = a == 2;
        PlayAnimation(AttackStateName(a), "Attack", a);
        PlayAttackEffect(true);
        if (Target is { } target)
        {
            // The aim is fixed now and the shot leaves later, so a target that moves during the
            // delay is not tracked. Without a target the animation still plays but no shot is
            // scheduled.
            _aim = target.Transform.Position;
            TurnTowards(_aim);
            _shotB = _isRandomAttackB;
            Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay, _fireShot ??= FireShot);
        }
        _struggleToAttackPlayerTime = 0f;
    }

    private void FireShot()
    {
        // The interval counts from the moment the shot fires, not from the start of the animation,
        // so the time between two shots includes the delay on top of the interval.
        _lastAttackTime = Now;
        var p = AttackParam;
        SpawnBullet(_aim, EnemyShot.MountPosition(_enemyInstance, _shotB ? p.AttackMountPoint_B : p.AttackMountPoint), false);
    }

    private void FireHeal()
    {
        // Only the skill stamp moves, so a heal does not push back the ordinary shot.
        _lastSkillAttackTime = Now;
        SpawnBullet(_aim, EnemyShot.MountPosition(_enemyInstance, AttackParam.AttackMountPoint_B), true);
    }

    protected void State_Heal_Begin()
    {
        // A heal is tied to variant B throughout: animation 2, the B delay, the B mount point and,
        // in SpawnBullet, HurtValue_B as the healing amount.
        _isRandomAttackB = true;
        PlayAnimation("Attack2", "Attack", 2);
        PlayAttackEffect(true);
        if (Target is { } target)
        {
            _aim = target.Transform.Position;
            TurnTowards(_aim);
            Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay_B, _fireHeal ??= FireHeal);
        }
        if (!_enemyInstance.IsLocal)
            SimulateChainEffect();
    }

    protected void State_Heal_Update()
    {
        // The hurt check runs first, and when it returns true the switch to CombatIdle is skipped
        // for this update.
        if (!CheckHurt(false, !IsInStoicStatus()) && HasPlayedThrough())
            SwitchState(CombatIdle);
    }

    protected void State_Heal_End()
    {
        // Without this reset the next StartAttack would choose Heal again even if no search had
        // found a wounded ally.
        heal = false;
        State_Attack_End();
        if (!_enemyInstance.IsLocal && _flyEffectId != 0)
        {
            // The timer receives the id by value, so it stops this effect even if the field holds
            // a newer one by then. A missing controller gives a delay of zero.
            var id = _flyEffectId;
            _flyStopHandler?.Dispose();
            Schedule(ref _flyStopHandler, _controller?.FlyDelayDestroy ?? 0f, _stopFly ??= new DelayedCall<uint>(StopEffect), id);
        }
    }

    /// <summary>The chain effect from the healer to its nearest allies; only for a healer driven from elsewhere.</summary>
    public void SimulateChainEffect()
    {
        if (_controller is not { } controller || EffectPlayer.Instance is not { } player)
            return;
        // Stops the previous effect before its id is overwritten, since nothing else here keeps
        // that id.
        if (_flyEffectId != 0)
            player.StopEffect(_flyEffectId);
        targetEnemys.Clear();
        SearchTool.SearchEnemyInRange(_enemyInstance.Transform.Position, 0f, controller.SearchRange, _self, targetEnemys);
        if (targetEnemys.Count > controller.ChainCount + 1)
            targetEnemys.RemoveRange(controller.ChainCount, targetEnemys.Count - controller.ChainCount);
        _flyEffectId = player.StartEffect(controller.FlyEffectType, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The attack shot at a hero, or the healing shot meant for the ally.</summary>
    public void SpawnBullet(Vector3 beginTargetPos, Vector3 playPos, bool isHealState)
    {
        var p = AttackParam;
        // The heal passes Target as it is when the shot fires, while the aim dates from the start
        // of the state; the ordinary shot passes null and flies by the aim alone.
        if (isHealState)
            EnemyShot.Fire(_enemyInstance, p.BulletType2, playPos, beginTargetPos, Target, healValue: p.HurtValue_B);
        else
            EnemyShot.Fire(_enemyInstance, p.BulletType, playPos, beginTargetPos, null, p.HurtValue, p.HurtDelay);
    }
}

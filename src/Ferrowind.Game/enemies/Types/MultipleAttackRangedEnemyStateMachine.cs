using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Fires combos of up to <see cref="MultipleAttackRangedEnemyController.AttackCount"/> shots at a hero, numbered
/// "Attack1", "Attack2"…, and a purifying shot at a nearby ally that carries a debuff.
/// </summary>
public class MultipleAttackRangedEnemyStateMachine : EnemyStateMachine<MultipleAttackRangedEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        Purify = 15, GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    /// <summary>Allies are searched this much farther than heroes.</summary>
    public const float AllySearchMargin = 2f;

    public State Purify = new();

    /// <summary>Shots fired in the current combo; the next shot plays "Attack" followed by this number.</summary>
    public int attackIndex;

    /// <summary>The locked target is a debuffed ally: the next attack is a purifying shot.</summary>
    public bool purify;

    public readonly List<ActorEntity> targetEnemys = new();
    private ActorEntity[] _self = [];
    private MultipleAttackRangedEnemyController? _controller;

    // The shot waiting for its delay: where the target stood, and whether it is shot B; its actions made once.
    private Vector3 _aim;
    private bool _shotB;
    private Action? _fireShot;
    private Action? _firePurify;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<MultipleAttackRangedEnemyController>();
        _self = [enemyInstance];
        base.Init(enemyInstance, entryState);
    }

    private int AttackCount => _controller?.AttackCount ?? 0;

    private static float Now => Time.RealtimeSinceStartup;

    protected override bool SearchAndLockTarget(float checkRange)
    {
        targetEnemys.Clear();
        SearchTool.SearchEnemyInRange(_enemyInstance.Transform.Position, 0f, checkRange + AllySearchMargin, _self, targetEnemys);
        foreach (var actor in targetEnemys)
        {
            if (actor is not Enemy ally || ally.BuffController?.HasAnyDebuff() != true)
                continue;
            purify = true;
            if (Now - _lastAttackTime >= AttackParam.AttackInterval)
            {
                _enemyInstance.LockOnTarget = ally;
                return true;
            }
            break;
        }
        if (EnemyTypeTools.SearchHeroInSight(_enemyInstance, checkRange) is not { } hero)
            return false;
        _enemyInstance.LockOnTarget = hero;
        purify = false;
        return true;
    }

    protected override bool CanLaunchAttack() => CanShootLockedTarget(purify, Now - _lastAttackTime >= AttackParam.AttackInterval);

    protected override void StartAttack(bool forceSwitch) => SwitchState(purify ? Purify : Attack, forceSwitch);

    protected void Override_State_Attack_Begin()
    {
        attackIndex++;
        _isRandomAttackB = attackIndex == 2;
        PlayAnimation(AttackStateName(attackIndex), "Attack", attackIndex);
        PlayAttackEffect(true);
        if (Target is not { } target)
            return;
        _aim = target.Transform.Position;
        TurnTowards(_aim);
        var p = AttackParam;
        _shotB = _isRandomAttackB;
        var delay = _shotB && p.AttackLogicDelay_B != 0f ? p.AttackLogicDelay_B : p.AttackLogicDelay;
        Schedule(ref _delayOperationHandler, delay, _fireShot ??= FireShot);
    }

    private void FireShot()
    {
        _lastAttackTime = Now;
        var p = AttackParam;
        SpawnBullet(_aim, EnemyShot.MountPosition(_enemyInstance, _shotB ? p.AttackMountPoint_B : p.AttackMountPoint), false);
    }

    private void FirePurify()
    {
        _lastAttackTime = Now;
        SpawnBullet(_aim, EnemyShot.MountPosition(_enemyInstance, AttackParam.AttackMountPoint), true);
    }

    protected void Override_State_Attack_Update()
    {
        if (CheckHurt(false, !IsInStoicStatus()))
        {
            attackIndex = 0;
            return;
        }
        if (!HasPlayedThrough())
            return;
        if (LivingTarget is not { } target)
        {
            attackIndex = 0;
            SwitchState(CombatIdle);
            return;
        }
        if (attackIndex >= AttackCount && CanLaunchAttack())
        {
            attackIndex = 0;
            StartAttack(true);
            return;
        }
        if (attackIndex < AttackCount)
        {
            StartAttack(true);
            return;
        }
        attackIndex = 0;
        if (Now - _lastAttackTime < AttackParam.AttackInterval)
            SwitchState(CombatIdle);
        else if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target) && SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(CombatIdle);
    }

    protected void Override_State_Attack_End()
    {
        EndShotAttack();
    }

    protected void State_Purify_Begin()
    {
        _isRandomAttackB = false;
        PlayAnimation("Attack1", "Attack", 1);
        PlayAttackEffect(true);
        if (Target is not { } target)
            return;
        _aim = target.Transform.Position;
        TurnTowards(_aim);
        Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay, _firePurify ??= FirePurify);
    }

    protected void State_Purify_Update()
    {
        if (!CheckHurt(false, !IsInStoicStatus()) && HasPlayedThrough())
            SwitchState(CombatIdle);
    }

    protected void State_Purify_End()
    {
        purify = false;
        State_Attack_End();
    }

    /// <summary>
    /// The attack shot at a hero, or the purifying shot meant for the ally. The purifying shot carries the purify flag
    /// besides the fast-attack flag: without it, the ally's hit would not clear its debuffs.
    /// </summary>
    public void SpawnBullet(Vector3 beginTargetPos, Vector3 playPos, bool purify)
    {
        var p = AttackParam;
        if (purify)
            EnemyShot.Fire(_enemyInstance, p.BulletType2, playPos, beginTargetPos, Target, attackBuff: new AttackBuff { IsFastAttack = true, IsPurify = true });
        else
            EnemyShot.Fire(_enemyInstance, p.BulletType, playPos, beginTargetPos, null, p.HurtValue, p.HurtDelay);
    }
}

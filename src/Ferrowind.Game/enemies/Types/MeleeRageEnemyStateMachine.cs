/*
 * Chooses between an ordinary and a rage attack, then opens the matching hit volume after a delay.
 * StartAttack rolls the chance and switches to Attack or RageAttack; the Begin method of that
 * state sets _isRandomAttackB, turns to a living target and schedules ArmAttackA or ArmRageAttack.
 * Both end in Arm, which must rewrite the handler's pending attack data before it enables the
 * volume. The two states share _delayOperationHandler.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The rage melee type's machine: its ordinary attack is always attack A; one attack in each cycle of about one over
/// the rage chance is a rage attack instead, a certain critical hit on the second attack volume.
/// </summary>
public class MeleeRageEnemyStateMachine : EnemyStateMachine<MeleeRageEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1,
        Chase = 2,
        ForceChase = 3,
        Hurt = 4,
        Dying = 5,
        Dead = 6,
        Attack = 7,
        CombatIdle = 8,
        ForceMoveOnCombatIdle = 9,
        Patrol = 10,
        PatrolIdle = 11,
        Born = 12,
        Stun = 13,
        Freeze = 14,
        RageAttack = 15,
        GuardIdle = 16,
        GuardChase = 17,
        GuardCombatIdle = 18,
    }

    public State RageAttack = new();

    /// <summary>How many rage attacks this monster made.</summary>
    public int RageAttacks { get; private set; }

    protected override void StartAttack(bool forceSwitch)
    {
        // Without an entity the test stops before the roll, and the ordinary attack is chosen.
        var rage = _enemyInstance.Entity is { } entity
                   && RandomTool.AttemptRelatedRandom(entity, RandomId.RageAttack, Attribute.Enemy10Param.RageAttackChance, true);
        SwitchState(rage ? RageAttack : Attack, forceSwitch);
    }

    protected void Override_State_Attack_Begin()
    {
        _isRandomAttackB = false;
        PlayAnimation("Attack1", "Attack", 1);
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
        Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay, _armAttackA ??= ArmAttackA);
        PlayAttackEffect(true);
    }

    protected void State_RageAttack_Begin()
    {
        // Counted on entering the state, before the delay, so the count does not depend on the
        // volume ever being armed.
        RageAttacks++;
        PlayAnimation("RageAttack");
        _isRandomAttackB = true;
        PlayCriticalAttackEffect();
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
        // The parameter object is passed along with the call, so the delegate captures nothing per
        // attack and can be made once and reused.
        Schedule(ref _delayOperationHandler, Attribute.Enemy10Param.RageAttackLogicDelay,
            _armRageAttack ??= new DelayedCall<Enemy10Parameter>(ArmRageAttack), Attribute.Enemy10Param);
    }

    private Action? _armAttackA;
    private DelayedCall<Enemy10Parameter>? _armRageAttack;

    private void ArmAttackA()
    {
        // The attack time is stamped when the delay runs out, not when the state begins.
        _lastAttackTime = Time.RealtimeSinceStartup;
        Arm(AttackParam.HurtDelay, null, CollisionLayer.EnemyAttack);
    }

    private void ArmRageAttack(Enemy10Parameter rage)
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        // HurtValue stays unscaled; the rage factor travels only as the critical ratio, and the
        // hurt delay is zero.
        Arm(0f, new AttackBuff { CriticalChance = 1f, CriticalRatio = rage.RageAttackHurtFactor }, CollisionLayer.EnemyAttackB);
    }

    protected void State_RageAttack_Update() => State_Attack_Update();

    protected void State_RageAttack_End() => State_Attack_End();

    private void Arm(float hurtDelay, AttackBuff? buff, CollisionLayer layer)
    {
        if (_enemyInstance.AttackHandler is { } handler)
        {
            var attack = handler.PendingAttackData;
            // Ordinary attacks pass no buff and set neither HurtValueBase nor AttackBuff, so they
            // rely on this reset to drop what a rage attack left.
            attack.Reset();
            attack.HurtDelay = hurtDelay;
            attack.HurtValue = AttackParam.HurtValue;
            if (buff is not null)
            {
                attack.HurtValueBase = AttackParam.HurtValue;
                attack.AttackBuff = buff;
            }
            attack.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        // Runs even without an attack handler.
        _enemyInstance.CollisionController?.EnableCollision(layer, true);
    }
}

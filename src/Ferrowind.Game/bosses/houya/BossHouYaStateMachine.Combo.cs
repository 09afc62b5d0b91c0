/*
 * Runs the sword combo as a chain of states: PreTeleport, then Teleport and a strike three times
 * over (A, B, C), then PreTired, Tired and PostTired, which hands back to chasing or idling. The
 * Begin methods start animations, effects and delayed steps, the Update methods decide when to
 * switch, and the End methods cancel what is still pending. Teleport serves all three strikes, so
 * whoever enters it first sets _teleportNextState. The strikes share one pair of helpers and the
 * fields _strike and _strikeCast. The dark balls come from a coroutine that runs on into the rest.
 */
using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Bosses.HouYa;

public sealed partial class BossHouYaStateMachine
{
    private void State_PreTeleport_Begin()
    {
        PlayAnimation("Teleport");
        Effect(A.EffectParam.TeleportStart);
    }

    private void State_PreTeleport_Update()
    {
        // True ends this update early, so a frozen or hurt boss does not go on to vanish in the
        // same frame.
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
        {
            _teleportNextState = SwordAttack_A;
            SwitchState(Teleport);
        }
    }

    private void State_PreTeleport_End() => FinishAnimation();

    /// <summary>
    /// Takes the boss out of the fight while it is gone: ghost status, enemy collision off, agent
    /// off. State_Teleport_End restores each of these, so a change here needs its counterpart
    /// there.
    /// </summary>
    private void State_Teleport_Begin()
    {
        _bossInstance.ActorStatus = ActorStatus.Ghost;
        _bossInstance.ActiveActor(true, false);
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, false);
        if (_bossInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        PlaySound(AudioClipType.BossHouYa_Teleport);
        // The move itself waits for this delay, which has to be shorter than DisappearDuration:
        // leaving the state disposes the handle, and the boss would then strike from where it
        // vanished.
        _delayOperationHandler = Schedule(A.TeleportParam.TeleportEndTipEffectDelay, _teleportEnd ??= () =>
        {
            // Moves first, because Effect plays at the boss's current position and the tip has to
            // show at the arrival point.
            TeleportTo(false);
            Effect(A.EffectParam.TeleportEndTip);
        });
    }

    private void State_Teleport_Update()
    {
        // Only the local boss switches. With _teleportNextState null the condition never holds and
        // the boss stays vanished.
        if (_bossInstance.IsLocal && StateElapsedTime >= A.TeleportParam.DisappearDuration && _teleportNextState is { } next)
            SwitchState(next);
    }

    private void State_Teleport_End()
    {
        Effect(A.EffectParam.TeleportEnd);
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        if (_bossInstance.NavMeshAgent is { } agent)
            agent.Enabled = true;
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, true);
        _bossInstance.ActiveActor(true, true);
        _bossInstance.ActorStatus = ActorStatus.Alive;
    }

    /// <summary>Moves the boss at once beside its target (or to the arena's centre) and turns it to face the target.</summary>
    private void TeleportTo(bool center)
    {
        // With no target nothing happens, not even for the centre, since the final turn needs
        // someone to face.
        if (_lockOnTarget is not { } target)
            return;
        if (center)
        {
            _bossInstance.OnTeleport(ArenaCentre);
        }
        else
        {
            var point = Vector3.Zero;
            var range = A.AttackParam.AttackRange;
            // Picks a point in a thin ring around the target: an AttackRange of 3 gives distances
            // from 3 to 3.1, so the strike starts at its reach. Without an agent the mask is -1,
            // every bit set. If no point is found, the boss keeps its place and rotation.
            if (!RandomTool.RandomPointOnNavMesh(target.Transform.Position, range, range + 0.1f, _bossInstance.NavMeshAgent?.AreaMask ?? -1, ref point))
                return;
            _bossInstance.OnTeleport(point);
        }
        // Turns after the move, so that the facing fits the new position.
        _bossInstance.Transform.Rotation = CalculateAttackRotation();
    }

    private void StartSwordAttack(string animation, BossHouYaAttribute.SwordAttackParameter strike, EffectType cast)
    {
        PlayAnimation(animation);
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        // Both fields are set before scheduling because the delegates below are created once, on
        // the first strike, and reused. They must read fields: a captured parameter would keep the
        // first strike's values for good.
        _strike = strike;
        _strikeCast = cast;
        _delayOperationHandler = Schedule(strike.AttackEffectDelay, _strikeEffect ??= () =>
        {
            Effect(_strikeCast);
            // Strike C sounds together with its effect, while A and B play their sound at once in
            // BeginStrike.
            if (_strikeCast == EffectType.Boss_HouYa_SwordAttack_C_Cast)
                PlaySound(AudioClipType.BossHouYa_SkillA3);
        });
        _secondDelayOperationHandler = Schedule(strike.AttackLogicDelay, _armStrike ??= () =>
        {
            // The damage is armed before the collision goes on, so the sword's volume is not live
            // without it.
            ArmPendingAttack(_strike!.HurtValue);
            _bossInstance.CollisionController?.EnableCollision(_strike.AttackCollisionName, true);
        });
    }

    /// <summary>
    /// Also runs when a strike is cut short. Cancelling the handles keeps a late callback from
    /// turning the collision on after the strike has ended, and the collision is switched off even
    /// if it never came on.
    /// </summary>
    private void FinishSwordAttack(BossHouYaAttribute.SwordAttackParameter strike)
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        _secondDelayOperationHandler?.Dispose();
        _secondDelayOperationHandler = null;
        _thirdDelayOperationHandler?.Dispose();
        _thirdDelayOperationHandler = null;
        _bossInstance.CollisionController?.EnableCollision(strike.AttackCollisionName, false);
        FinishAnimation();
        EndMove();
    }

    /// <summary>
    /// Starts A or B, the strikes that lead to another vanish. StrikeOn goes straight to Teleport
    /// without PreTeleport, so the vanishing effect is scheduled inside the strike.
    /// </summary>
    private void BeginStrike(string animation, BossHouYaAttribute.SwordAttackParameter strike, EffectType cast, AudioClipType sound)
    {
        StartSwordAttack(animation, strike, cast);
        _thirdDelayOperationHandler = Schedule(strike.TeleportStartEffectDelay, _teleportStartEffect ??= () => Effect(A.EffectParam.TeleportStart));
        PlaySound(sound);
        if (!IsClone && RandomTool.NormalRandom(ShoutChance))
            PlaySound(AudioClipType.BossHouYa_AttackShout);
    }

    private void StrikeOn(State next)
    {
        if (CheckFreezeAndHurt() || !HasPlayedThrough())
            return;
        // A missing target does not count as dead, so the combo then goes on from where the boss
        // stands.
        if (TargetDead)
        {
            SwitchState(Idle);
            return;
        }
        _teleportNextState = next;
        SwitchState(Teleport);
    }

    private void State_SwordAttack_A_Begin() => BeginStrike(BossCommonAnimation.ATTACK_A_ANIM_NAME, A.SwordAttackAParam, A.EffectParam.SwardAttack_A_Cast, AudioClipType.BossHouYa_SkillA1);

    private void State_SwordAttack_A_Update() => StrikeOn(SwordAttack_B);

    private void State_SwordAttack_A_End() => FinishSwordAttack(A.SwordAttackAParam);

    private void State_SwordAttack_B_Begin() => BeginStrike(BossCommonAnimation.ATTACK_B_ANIM_NAME, A.SwordAttackBParam, A.EffectParam.SwardAttack_B_Cast, AudioClipType.BossHouYa_SkillA2);

    private void State_SwordAttack_B_Update() => StrikeOn(SwordAttack_C);

    private void State_SwordAttack_B_End() => FinishSwordAttack(A.SwordAttackBParam);

    private void State_SwordAttack_C_Begin()
    {
        StartSwordAttack(BossCommonAnimation.ATTACK_C_ANIM_NAME, A.SwordAttackCParam, A.EffectParam.SwardAttack_C_Cast);
        PlaySound(AudioClipType.BossHouYa_AttackShout);
    }

    private void State_SwordAttack_C_Update()
    {
        if (CheckFreezeAndHurt() || !HasPlayedThrough())
            return;
        if (TargetDead)
        {
            SwitchState(Idle);
            return;
        }
        // Started on the boss rather than tied to this state, so the balls keep coming through the
        // rest. The handle is kept so that Clean can stop them.
        if (!IsClone)
            _darkBallRoutine = _bossInstance.StartCoroutine(GenerateDarkBallGroup());
        SwitchState(PreTired);
    }

    private void State_SwordAttack_C_End() => FinishSwordAttack(A.SwordAttackCParam);

    private void State_PreTired_Begin() => PlayAnimation("PreTired");

    private void State_PreTired_Update()
    {
        if (_bossInstance.IsLocal && AnimationTime > 1f)
            SwitchState(Tired);
    }

    private void State_PreTired_End() => FinishAnimation();

    private void State_Tired_Begin() => PlayAnimation("Tired");

    private void State_Tired_Update()
    {
        // The rest lasts RestDuration, however long the animation is.
        if (_bossInstance.IsLocal && StateElapsedTime >= A.TeleportParam.RestDuration)
            SwitchState(PostTired);
    }

    private void State_Tired_End() => FinishAnimation();

    private void State_PostTired_Begin() => PlayAnimation("PostTired");

    private void State_PostTired_Update()
    {
        if (_bossInstance.IsLocal && AnimationTime > 1f)
            ChaseOrIdle();
    }

    private void State_PostTired_End() => FinishAnimation();

    // Each ball stands from the last one's point, so the row widens to the boss's right (0, 1.5, 4.5 by default).
    private IEnumerator GenerateDarkBallGroup()
    {
        var p = A.DarkBallParam;
        if (p.GenerateCount == 0)
            yield break;
        var t = _bossInstance.Transform;
        var point = t.Position + t.Forward * p.SpawnForwardOffset;
        // The step is the growth of the gap, not the gap itself. With 4 balls and a side offset of
        // 3 it is 1, the gaps are 1, 2 and 3, and the balls stand at 0, 1, 3 and 6. The test for
        // two or more avoids dividing by zero for a single ball.
        var step = p.GenerateCount >= 2 ? p.SpawnSideOffset / (p.GenerateCount - 1) : 0f;
        var side = 0f;
        for (var i = 0; i < p.GenerateCount; i++)
        {
            // The starting point is fixed once, but Right is read for each ball, so a boss that
            // turns during the waits bends the row.
            point += t.Right * side;
            GenerateDarkBall(point);
            yield return new WaitForSeconds(p.GenerateInterval);
            side += step;
        }
    }

    private void GenerateDarkBall(Vector3 position)
    {
        // Checked per ball, since the target can be lost between two of them. That ball is skipped
        // without a sound, and the row keeps its timing and spacing.
        if (_lockOnTarget is not { } target)
            return;
        var p = A.DarkBallParam;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = p.BulletType,
            ActorType = ActorType.Bullet,
            OwnerEntity = _bossInstance.Entity,
            OwnerActorType = _bossInstance.ActorType,
            ParentEntity = target.Entity,
            ParentActorType = target.ActorType,
            Position = position,
            Rotation = Quaternion.Identity,
            HurtValue = HurtValue(p.HurtValue),
            AliveTime = p.AliveTime,
        });
        PlaySound(AudioClipType.BossHouYa_BlackBall);
    }
}

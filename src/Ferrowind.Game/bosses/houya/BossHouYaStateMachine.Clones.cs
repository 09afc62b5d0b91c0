/*
 * Holds the boss's clone, trap and death states. BodyClone starts a coroutine that asks for the
 * missing clones by message, and a clone enters its own machine at CloneBorn. TeleportToCenter
 * moves the boss and leads to Summon, which raises one trap group by timer. Dying kills the clones
 * and passes to KneelDown, which waits for the outro dialog before Dead. The clone count is taken
 * from the enemy director's list, while _finishGenerateClone and _trapExist record work that goes
 * on after its state has ended.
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
    /// <summary>The registered HouYa clones, dying and dead ones included.</summary>
    public static int GetCloneBodyCount()
    {
        var count = 0;
        // Without a director there is nothing to count, and the answer is 0, as if no clone
        // existed.
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return 0;
        foreach (var enemy in director.GetAllEnemies())
            if (enemy is BossHouYa { Attribute.ExtraAIParam.IsClone: true })
                count++;
        return count;
    }

    /// <summary>
    /// Because dying clones are still counted, a place is free only once the clone has left the
    /// director's list.
    /// </summary>
    private bool HasEnoughCloneBody() => GetCloneBodyCount() >= A.BodyCloneParam.MaxCount;

    private void State_BodyClone_Begin()
    {
        PlayAnimation("CloneBody");
        _delayOperationHandler = Schedule(A.BodyCloneParam.EffectDelay, _cloneCast ??= () =>
        {
            Effect(A.EffectParam.CloneBodyCast);
            PlaySound(AudioClipType.BossHouYa_SkillB);
        });
    }

    private void State_BodyClone_Update()
    {
        if (CheckFreezeAndHurt() || AnimationTime <= 1f)
            return;
        // The target is checked when the animation is over, not at the start: if it was lost or
        // died meanwhile, no clone is made.
        if (_lockOnTarget is not { } target || TargetDead)
        {
            SwitchState(Idle);
            return;
        }
        // Runs on the boss instance so that it goes on after this state is left, which happens
        // just below. State_BodyClone_End does not stop it.
        _cloneRoutine = _bossInstance.StartCoroutine(GenerateClone());
        if (SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(Idle);
    }

    private void State_BodyClone_End()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        FinishAnimation();
    }

    private IEnumerator GenerateClone()
    {
        // False for as long as clones are still being asked for; both ways out of the routine set
        // it back to true.
        _finishGenerateClone = false;
        // Counted once, before the first spawn. With MaxCount 2 and one clone registered, one is
        // made; with two, the routine ends at once.
        var missing = A.BodyCloneParam.MaxCount - GetCloneBodyCount();
        if (missing < 1)
        {
            _finishGenerateClone = true;
            yield break;
        }
        for (var i = 0; i < missing; i++)
        {
            // Read on each pass because the boss may be chasing by now, so a later clone appears
            // round its new position.
            var t = _bossInstance.Transform;
            CloneBody(t.Position, t.Rotation);
            // The wait also follows the last clone, so _finishGenerateClone turns true only after
            // CLONE_WAIT_TIME has passed once more.
            yield return new WaitForSeconds(CLONE_WAIT_TIME);
        }
        _finishGenerateClone = true;
    }

    private void CloneBody(Vector3 position, Quaternion rotation)
    {
        var range = A.BodyCloneParam.SpawnRange;
        var point = position;
        // If no point on the mesh is found within SpawnRange, the clone appears at the boss's own
        // position.
        if (RandomTool.RandomPointOnNavMesh(position, range.X, range.Y, _bossInstance.NavMeshAgent?.AreaMask ?? -1, ref point))
            position = point;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = A.BodyCloneParam.CloneType,
            ActorType = ActorType.Boss,
            OwnerEntity = _bossInstance.Entity,
            OwnerActorType = _bossInstance.ActorType,
            ParentEntity = _bossInstance.Entity,
            ParentActorType = _bossInstance.ActorType,
            Position = position,
            Rotation = rotation,
        });
    }

    private void State_CloneBorn_Begin()
    {
        PlayAnimation("Idle");
        PlaySound(AudioClipType.BossHouYa_CloneBorn);
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return;
        foreach (var enemy in director.GetAllEnemies())
        {
            // Looks for the one that is not a clone; the break below ends the search at the first
            // found.
            if (enemy is not BossHouYa { Attribute.ExtraAIParam.IsClone: false } main)
                continue;
            var d = _bossInstance.Transform.Position - main.Transform.Position;
            // Normalizing a zero vector gives no usable direction, so the effect is skipped when
            // the clone stands within 0.0001 units of the boss. Otherwise it points from the boss
            // towards the clone.
            if (d.LengthSquared() > 1e-8f && A.EffectParam.CloneAppear != EffectType.Invalid)
                EffectPlayer.Instance?.StartEffect(A.EffectParam.CloneAppear, _bossInstance.Transform.Position, Quaternions.LookRotation(Vector3.Normalize(d), Vector3.UnitY));
            break;
        }
    }

    private void State_CloneBorn_Update()
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(Idle);
    }

    private void State_CloneBorn_End() => FinishAnimation();

    private void Override_State_Dead_Begin_For_Clone()
    {
        // The ordinary death step still has to run, as this method stands in for it.
        State_Dead_Begin();
        Effect(A.EffectParam.CloneDisappear);
    }

    // ---- the trap summon ----------------------------------------------------------------------------------------

    private void State_TeleportToCenter_Begin()
    {
        PlayAnimation("Teleport");
        Effect(A.EffectParam.TeleportStart);
    }

    private void State_TeleportToCenter_Update()
    {
        if (CheckFreezeAndHurt() || AnimationTime <= 1f)
            return;
        // The move comes before the switch, so that Summon begins, and turns to the target, from
        // the new spot.
        TeleportTo(true);
        SwitchState(Summon);
    }

    private void State_TeleportToCenter_End() => FinishAnimation();

    private void State_Summon_Begin()
    {
        PlayAnimation("Summon");
        // The boss cannot be hit during the summon. State_Summon_End restores this, so it holds
        // however the state is left.
        _bossInstance.CanBeHit = false;
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        // Set when the summon starts, before any trap is raised.
        _trapExist = true;
        var summon = A.SummonParam;
        _delayOperationHandler = Schedule(summon.SummonEffectDelay, _summonCast ??= () =>
        {
            Effect(A.EffectParam.SummonCast);
            PlaySound(AudioClipType.BossHouYa_SkillC);
            PlaySound(AudioClipType.BossHouYa_SkillC_Roar);
        });
        _secondDelayOperationHandler = Schedule(summon.GenerateTrapDelay, _generateTrapGroup ??= GenerateTrapGroup);
        // A timer left from an earlier summon would clear _trapExist while the new traps are still
        // standing.
        _destroyTrapDelayHandler?.Dispose();
        // Counted from the summon's start, while the traps are raised later: with the defaults
        // they appear at 0.8 seconds and live 10, until 10.8. The added constant has to cover that
        // delay for the flag to last as long as they do. State_Summon_End leaves this timer
        // running on purpose of the flag, which outlives the state.
        _destroyTrapDelayHandler = Schedule(summon.TrapAliveTime + TRAP_GROUP_EXIST_CHECK_ADJUST_TIME, _trapGone ??= () => _trapExist = false);
    }

    private void State_Summon_Update()
    {
        if (CheckHurt() || !_bossInstance.IsLocal || !HasPlayedThrough())
            return;
        ChaseOrIdle();
    }

    private void State_Summon_End()
    {
        // Leaving before GenerateTrapDelay has passed cancels the traps.
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        _secondDelayOperationHandler?.Dispose();
        _secondDelayOperationHandler = null;
        _bossInstance.CanBeHit = true;
        FinishAnimation();
        EndMove();
    }

    /// <summary>
    /// The arena's centre: the authored <c>PlayGroundCenterPos</c> where it lies on the navigation mesh, else (a level
    /// not built round that point) the boss's birth position, so the jump never leaves the floor.
    /// </summary>
    public Vector3 ArenaCentre
    {
        get
        {
            var centre = A.SummonParam.PlayGroundCenterPos;
            var mask = _bossInstance.NavMeshAgent?.AreaMask ?? -1;
            return Ferrowind.Engine.Navigation.NavMesh.SamplePosition(centre, out _, 1f, mask) ? centre : _bornPosition;
        }
    }

    private void GenerateTrapGroup()
    {
        var groups = A.SummonParam.TrapSetting?.TrapGroupArray;
        // Covers a missing setting, a missing array and an empty one, from which no group could be
        // drawn.
        if (groups is not { Length: > 0 })
            return;
        // The upper bound is left out of the draw: with 3 groups the index is 0, 1 or 2.
        var group = groups[EngineRandom.Range(0, groups.Length)];
        var summon = A.SummonParam;
        // Taken once so that the whole group shares one origin. The offsets are added on the world
        // axes, so the layout does not turn with the boss.
        var centre = ArenaCentre;
        foreach (var trap in group.TrapInfoArray)
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = trap.DamageZoneType,
                ActorType = ActorType.DamageZone,
                OwnerEntity = _bossInstance.Entity,
                OwnerActorType = _bossInstance.ActorType,
                ParentEntity = _bossInstance.Entity,
                ParentActorType = _bossInstance.ActorType,
                Position = centre + trap.RelativePosition,
                Rotation = trap.Rotation,
                HurtValue = HurtValue(summon.HurtValue),
                AliveTime = summon.TrapAliveTime,
            });
    }

    // ---- dying and kneeling -------------------------------------------------------------------------------------

    private void Override_State_Dying_Begin()
    {
        State_Dying_Begin();
        PlaySound(AudioClipType.BossHouYa_Dead);
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return;
        // The clones do not outlive their boss: each one still registered is killed as it starts
        // to die.
        foreach (var enemy in director.GetAllEnemies())
            if (enemy is BossHouYa { Attribute.ExtraAIParam.IsClone: true } clone)
                clone.InstantDeath();
    }

    private void Override_State_Dying_Update()
    {
        if (CheckAnimFreeze())
            return;
        // Leads to KneelDown instead of straight to Dead, to make room for the outro.
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(KneelDown);
    }

    private void State_KneelDown_Begin()
    {
        PlayAnimation("KneelDown");
        // Cleared before the message is posted, so that an answer arriving during the post is not
        // overwritten.
        _outroDialogFinished = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.StartBossOutroDialog, new StartBossOutroData { BossCategory = _bossInstance.GetEnemyCategory() });
        PostCutscene(LogicMessageType.StartHeroCutscene);
    }

    private void State_KneelDown_Update()
    {
        // The dialog alone decides when the boss dies for good; the length of the kneeling
        // animation plays no part.
        if (_bossInstance.IsLocal && _outroDialogFinished)
            SwitchState(Dead);
    }

    private void State_KneelDown_End() => FinishAnimation();
}

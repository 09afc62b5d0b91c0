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

/// <summary>
/// HouYa's fight. Born with the intro dialog when one hero plays; a roar on the first launch of stages Two and
/// Three; the sword combo (vanish, reappear beside the hero, strike, three times, then a row of dark balls and a
/// rest), the body clones (up to <c>MaxCount</c>, 0.5 s apart) and, in stage Three whenever no trap group lives, the
/// jump to the arena's centre and the trap summon. Dying kills every clone and kneels through the outro dialog.
/// A clone starts in <c>CloneBorn</c> and only ever fights with the combo.
/// </summary>
public sealed class BossHouYaStateMachine : BossStateMachine<BossHouYaAttribute, BossHouYaView, BossHouYaStateMachine.StateType>
{
    public enum StateType
    {
        Born = 1,
        Intro = 2,
        Idle = 3,
        Chase = 4,
        Dying = 5,
        Dead = 6,
        Patrol = 7,
        PatrolIdle = 8,
        Roar = 9,
        PreTeleport = 10,
        Teleport = 11,
        SwordAttack_A = 12,
        SwordAttack_B = 13,
        SwordAttack_C = 14,
        PreTired = 15,
        Tired = 16,
        PostTired = 17,
        BodyClone = 18,
        TeleportToCenter = 19,
        Summon = 20,
        KneelDown = 21,
        CloneBorn = 22,
    }

    /// <summary>Seconds between two clones.</summary>
    public const float CLONE_WAIT_TIME = 0.5f;

    /// <summary>Seconds a trap group counts as alive beyond its traps' life.</summary>
    public const float TRAP_GROUP_EXIST_CHECK_ADJUST_TIME = 1f;

    public const float ShoutChance = 0.35f;

    public State Born = new();
    public State Intro = new();
    public State Roar = new();
    public State PreTeleport = new();
    public State Teleport = new();
    public State SwordAttack_A = new();
    public State SwordAttack_B = new();
    public State SwordAttack_C = new();
    public State PreTired = new();
    public State Tired = new();
    public State PostTired = new();
    public State BodyClone = new();
    public State TeleportToCenter = new();
    public State Summon = new();
    public State KneelDown = new();
    public State CloneBorn = new();

    private bool _enterStageTwoFirstTime = true;
    private bool _enterStageThreeFirstTime = true;
    private IDisposable? _secondDelayOperationHandler;
    private IDisposable? _thirdDelayOperationHandler;
    private IDisposable? _destroyTrapDelayHandler;
    private bool _finishGenerateClone = true;
    private bool _trapExist;
    private bool _introDialogFinished;
    private bool _outroDialogFinished;
    private State? _teleportNextState;
    private Coroutine? _darkBallRoutine;
    private Coroutine? _cloneRoutine;
    private BossHouYaAttribute.SwordAttackParameter? _strike;
    private EffectType _strikeCast;

    private BossHouYaAttribute A => Attribute;

    private bool IsClone => A.ExtraAIParam.IsClone;

    public bool TrapExist => _trapExist;

    public bool FinishGenerateClone => _finishGenerateClone;

    public bool IsStageThree() => !_enterStageThreeFirstTime;

    public override void Init(Boss<BossHouYaAttribute, BossHouYaView> boss, StateType entryState)
    {
        base.Init(boss, entryState);
        if (!IsClone)
        {
            ReplaceOldAction(Dying, Override_State_Dying_Begin, EStateType.Begin);
            ReplaceOldAction(Dying, Override_State_Dying_Update, EStateType.Update);
            // Both go with the boss's object.
            var center = MessageCenter.Instance;
            center.Register(LogicMessageType.BossIntroDialogFinished, _ => _introDialogFinished = true, boss);
            center.Register(LogicMessageType.BossOutroDialogFinished, _ => _outroDialogFinished = true, boss);
        }
        else
        {
            ReplaceOldAction(Dead, Override_State_Dead_Begin_For_Clone, EStateType.Begin);
        }
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _finishGenerateClone = _enterStageTwoFirstTime = _enterStageThreeFirstTime = true;
        A.Movement.ChaseSpeed = A.Movement.DefaultChaseSpeed;
    }

    public override void Clean()
    {
        _trapExist = false;
        _thirdDelayOperationHandler?.Dispose();
        _destroyTrapDelayHandler?.Dispose();
        StopRoutine(ref _darkBallRoutine);
        StopRoutine(ref _cloneRoutine);
        base.Clean();
    }

    private void StopRoutine(ref Coroutine? routine)
    {
        if (routine is not null && _bossInstance is not null)
            _bossInstance.StopCoroutine(routine);
        routine = null;
    }

    // ---- attack choice ----------------------------------------------------------------------------------------

    public override bool LaunchAttack()
    {
        if (IsClone)
        {
            SwitchState(PreTeleport);
            return true;
        }
        switch (_bossInstance.CurrentStage)
        {
            case BossStage.Two:
                if (_enterStageTwoFirstTime)
                {
                    SwitchState(Roar);
                    _enterStageTwoFirstTime = false;
                }
                else
                {
                    SwitchToAttack();
                }
                return true;
            case BossStage.Three:
                if (_enterStageThreeFirstTime)
                {
                    SwitchState(Roar);
                    _enterStageThreeFirstTime = false;
                }
                else
                {
                    SwitchToAttack();
                }
                return true;
            case BossStage.One:
                if (A.TeleportParam.Chance > 0f)
                    SwitchState(PreTeleport);
                else
                    SwitchToAttack();
                return true;
            default:
                return false;
        }
    }

    private void SwitchToAttack()
    {
        if (!_enterStageThreeFirstTime && !_trapExist)
            SwitchState(TeleportToCenter);
        else if (RandomTool.NormalRandom(A.TeleportParam.Chance))
            SwitchState(PreTeleport);
        else if (_finishGenerateClone && !HasEnoughCloneBody())
            SwitchState(BodyClone);
        else
            SwitchState(PreTeleport);
    }

    private bool TargetDead => _lockOnTarget is { ActorStatus: ActorStatus.Dead };

    private void ChaseOrIdle()
    {
        if (_lockOnTarget is { } target && !TargetDead && SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(Idle);
    }

    private void Effect(EffectType type)
    {
        if (type == EffectType.Invalid)
            return;
        var t = _bossInstance.Transform;
        EffectPlayer.Instance?.StartEffect(type, t.Position, t.Rotation);
    }

    private void PostCutscene(LogicMessageType type) =>
        MessageCenter.Instance.PostMessage(type, new HeroCutsceneData { JustMainHero = true });

    private static int HeroCount => WorldManager.Instance.HeroDirector?.GetAllHeros().Count ?? 0;

    // ---- birth, intro, roar -----------------------------------------------------------------------------------

    private void State_Born_Begin()
    {
        PlayAnimation(BossCommonAnimation.BORN_ANIM_NAME);
        if (HeroCount == 1)
            PostCutscene(LogicMessageType.StartHeroCutscene);
        PlaySound(A.AudioParam.BornSound);
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, false);
    }

    private void State_Born_Update()
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(HeroCount == 1 ? Intro : Idle);
    }

    private void State_Born_End()
    {
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, true);
        FinishAnimation();
    }

    private void State_Intro_Begin()
    {
        PlayAnimation("Idle");
        _introDialogFinished = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.StartBossIntroDialog, new StartBossIntroData { BossCategory = _bossInstance.GetEnemyCategory() });
    }

    private void State_Intro_Update()
    {
        if (_bossInstance.IsLocal && _introDialogFinished)
            SwitchState(Idle);
    }

    private void State_Intro_End()
    {
        PostCutscene(LogicMessageType.FinishHeroCutscene);
        FinishAnimation();
    }

    private void State_Roar_Begin() => BeginRoar(AudioClipType.BossHouYa_Anger);

    private void State_Roar_Update()
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchToAttack();
    }

    private void State_Roar_End() => EndRoar();

    // ---- the vanish and the sword combo -----------------------------------------------------------------------

    private void State_PreTeleport_Begin()
    {
        PlayAnimation("Teleport");
        Effect(A.EffectParam.TeleportStart);
    }

    private void State_PreTeleport_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
        {
            _teleportNextState = SwordAttack_A;
            SwitchState(Teleport);
        }
    }

    private void State_PreTeleport_End() => FinishAnimation();

    private void State_Teleport_Begin()
    {
        _bossInstance.ActorStatus = ActorStatus.Ghost;
        _bossInstance.ActiveActor(true, false);
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, false);
        if (_bossInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        PlaySound(AudioClipType.BossHouYa_Teleport);
        _delayOperationHandler = Schedule(A.TeleportParam.TeleportEndTipEffectDelay, () =>
        {
            TeleportTo(false);
            Effect(A.EffectParam.TeleportEndTip);
        });
    }

    private void State_Teleport_Update()
    {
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
            if (!RandomTool.RandomPointOnNavMesh(target.Transform.Position, range, range + 0.1f, _bossInstance.NavMeshAgent?.AreaMask ?? -1, ref point))
                return;
            _bossInstance.OnTeleport(point);
        }
        _bossInstance.Transform.Rotation = CalculateAttackRotation();
    }

    private void StartSwordAttack(string animation, BossHouYaAttribute.SwordAttackParameter strike, EffectType cast)
    {
        PlayAnimation(animation);
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        _strike = strike;
        _strikeCast = cast;
        _delayOperationHandler = Schedule(strike.AttackEffectDelay, () =>
        {
            Effect(_strikeCast);
            if (_strikeCast == EffectType.Boss_HouYa_SwordAttack_C_Cast)
                PlaySound(AudioClipType.BossHouYa_SkillA3);
        });
        _secondDelayOperationHandler = Schedule(strike.AttackLogicDelay, () =>
        {
            ArmPendingAttack(strike.HurtValue);
            _bossInstance.CollisionController?.EnableCollision(strike.AttackCollisionName, true);
        });
    }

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

    private void BeginStrike(string animation, BossHouYaAttribute.SwordAttackParameter strike, EffectType cast, AudioClipType sound)
    {
        StartSwordAttack(animation, strike, cast);
        _thirdDelayOperationHandler = Schedule(strike.TeleportStartEffectDelay, () => Effect(A.EffectParam.TeleportStart));
        PlaySound(sound);
        if (!IsClone && RandomTool.NormalRandom(ShoutChance))
            PlaySound(AudioClipType.BossHouYa_AttackShout);
    }

    private void StrikeOn(State next)
    {
        if (CheckFreezeAndHurt() || !HasPlayedThrough())
            return;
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
        var step = p.GenerateCount >= 2 ? p.SpawnSideOffset / (p.GenerateCount - 1) : 0f;
        var side = 0f;
        for (var i = 0; i < p.GenerateCount; i++)
        {
            point += t.Right * side;
            GenerateDarkBall(point);
            yield return new WaitForSeconds(p.GenerateInterval);
            side += step;
        }
    }

    private void GenerateDarkBall(Vector3 position)
    {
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

    // ---- clones -------------------------------------------------------------------------------------------------

    /// <summary>The registered HouYa clones, dying and dead ones included.</summary>
    public static int GetCloneBodyCount()
    {
        var count = 0;
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return 0;
        foreach (var enemy in director.GetAllEnemies())
            if (enemy is BossHouYa { Attribute.ExtraAIParam.IsClone: true })
                count++;
        return count;
    }

    private bool HasEnoughCloneBody() => GetCloneBodyCount() >= A.BodyCloneParam.MaxCount;

    private void State_BodyClone_Begin()
    {
        PlayAnimation("CloneBody");
        _delayOperationHandler = Schedule(A.BodyCloneParam.EffectDelay, () =>
        {
            Effect(A.EffectParam.CloneBodyCast);
            PlaySound(AudioClipType.BossHouYa_SkillB);
        });
    }

    private void State_BodyClone_Update()
    {
        if (CheckFreezeAndHurt() || AnimationTime <= 1f)
            return;
        if (_lockOnTarget is not { } target || TargetDead)
        {
            SwitchState(Idle);
            return;
        }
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
        _finishGenerateClone = false;
        var missing = A.BodyCloneParam.MaxCount - GetCloneBodyCount();
        if (missing < 1)
        {
            _finishGenerateClone = true;
            yield break;
        }
        for (var i = 0; i < missing; i++)
        {
            var t = _bossInstance.Transform;
            CloneBody(t.Position, t.Rotation);
            yield return new WaitForSeconds(CLONE_WAIT_TIME);
        }
        _finishGenerateClone = true;
    }

    private void CloneBody(Vector3 position, Quaternion rotation)
    {
        var range = A.BodyCloneParam.SpawnRange;
        var point = position;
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
            if (enemy is not BossHouYa { Attribute.ExtraAIParam.IsClone: false } main)
                continue;
            var d = _bossInstance.Transform.Position - main.Transform.Position;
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
        TeleportTo(true);
        SwitchState(Summon);
    }

    private void State_TeleportToCenter_End() => FinishAnimation();

    private void State_Summon_Begin()
    {
        PlayAnimation("Summon");
        _bossInstance.CanBeHit = false;
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        _trapExist = true;
        var summon = A.SummonParam;
        _delayOperationHandler = Schedule(summon.SummonEffectDelay, () =>
        {
            Effect(A.EffectParam.SummonCast);
            PlaySound(AudioClipType.BossHouYa_SkillC);
            PlaySound(AudioClipType.BossHouYa_SkillC_Roar);
        });
        _secondDelayOperationHandler = Schedule(summon.GenerateTrapDelay, GenerateTrapGroup);
        _destroyTrapDelayHandler?.Dispose();
        _destroyTrapDelayHandler = Schedule(summon.TrapAliveTime + TRAP_GROUP_EXIST_CHECK_ADJUST_TIME, () => _trapExist = false);
    }

    private void State_Summon_Update()
    {
        if (CheckHurt() || !_bossInstance.IsLocal || !HasPlayedThrough())
            return;
        ChaseOrIdle();
    }

    private void State_Summon_End()
    {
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
        if (groups is not { Length: > 0 })
            return;
        var group = groups[EngineRandom.Range(0, groups.Length)];
        var summon = A.SummonParam;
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
        foreach (var enemy in director.GetAllEnemies())
            if (enemy is BossHouYa { Attribute.ExtraAIParam.IsClone: true } clone)
                clone.InstantDeath();
    }

    private void Override_State_Dying_Update()
    {
        if (CheckAnimFreeze())
            return;
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(KneelDown);
    }

    private void State_KneelDown_Begin()
    {
        PlayAnimation("KneelDown");
        _outroDialogFinished = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.StartBossOutroDialog, new StartBossOutroData { BossCategory = _bossInstance.GetEnemyCategory() });
        PostCutscene(LogicMessageType.StartHeroCutscene);
    }

    private void State_KneelDown_Update()
    {
        if (_bossInstance.IsLocal && _outroDialogFinished)
            SwitchState(Dead);
    }

    private void State_KneelDown_End() => FinishAnimation();
}

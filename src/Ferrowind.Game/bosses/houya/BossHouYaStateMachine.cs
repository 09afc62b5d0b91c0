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
public sealed partial class BossHouYaStateMachine : BossStateMachine<BossHouYaAttribute, BossHouYaView, BossHouYaStateMachine.StateType>
{
    // The vanish, the sword combo and the dark balls are in BossHouYaStateMachine.Combo.cs; the clones, the trap
    // summon, dying and kneeling in BossHouYaStateMachine.Clones.cs.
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

    // The timed steps of the attacks, made once so that scheduling them again allocates nothing.
    private Action? _cloneCast;
    private Action? _summonCast;
    private Action? _generateTrapGroup;
    private Action? _trapGone;
    private Action? _teleportEnd;
    private Action? _strikeEffect;
    private Action? _armStrike;
    private Action? _teleportStartEffect;

    private BossHouYaAttribute A => Attribute;

    private bool IsClone => A.ExtraAIParam.IsClone;

    public bool TrapExist => _trapExist;

    public bool FinishGenerateClone => _finishGenerateClone;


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
        _finishGenerateClone = true;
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
        if (_bossInstance.CurrentStage != BossStage.One)
            return RoarOrAttack(Roar);
        if (A.TeleportParam.Chance > 0f)
            SwitchState(PreTeleport);
        else
            SwitchToAttack();
        return true;
    }

    protected override void SwitchToAttack()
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
        BeginEntrance(BossCommonAnimation.BORN_ANIM_NAME);
        if (HeroCount == 1)
            PostCutscene(LogicMessageType.StartHeroCutscene);
    }

    private void State_Born_Update()
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(HeroCount == 1 ? Intro : Idle);
    }

    private void State_Born_End() => EndEntrance();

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

    private void State_Roar_Update() => UpdateRoar();

    private void State_Roar_End() => EndRoar();
}

using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>The ids every hero's state enumeration starts with; skill states follow from 8.</summary>
public enum CommonHeroState
{
    Idle = 1,
    Run = 2,
    Hurt = 3,
    Dying = 4,
    Dead = 5,
    SpotTurn = 6,
    Cutscene = 7,
}

/// <summary>What every hero's machine tells about its skills as they play.</summary>
public interface IHeroStateMachine
{
    /// <summary>Every arming and spawn in order (skill and game time).</summary>
    List<(SkillType Skill, float Time)> ArmedLog { get; }

    /// <summary>The stage the next skill A launch enters; none for the first.</summary>
    string? NextComboStage { get; }
}

/// <summary>
/// The state machine every hero acts through: idle with its automatic attack on the nearest enemy, run, turn on
/// the spot, hurt, dying, dead and cutscene, the hurt and movement checks, and the shared pieces of the skill
/// timeline (cooldown, aim, movement, one-shot timers for effect, arming and disarming, spawned attacks). Each
/// hero derives its skill states from it.
/// </summary>
public abstract class HeroStateMachine<TState> : StateMachine, IHeroStateMachine where TState : struct, Enum
{
    /// <summary>The idle hero attacks with skill C when its target is nearer than this, else with skill A.</summary>
    public const float CloseAttackRange = 3f;

    /// <summary>The idle hero waits this long, divided by its attack speed, after a recorded attack.</summary>
    public const float AttackInterval = 0.6f;

    protected Hero _heroInstance = null!;
    protected readonly MoveData _moveData = new();
    protected IDisposable? _delayOperationHandler;
    protected IDisposable? _secondDelayOperationHandler;
    protected IDisposable? _comboDelayOperationHandler;
    protected IDisposable? _postAttackDelayOperationHandler;
    protected float _hurtDelayProcessMaxTime = 0.1f;
    protected float _invincibleIntervalTime;
    protected float _hurtLastTime = float.NegativeInfinity;
    protected bool _enterOnceGuard;
    protected float _lastAttackTime;
    protected float _attackDelayTime;
    private AudioSource? _footstepAudio;

    protected State Idle = new();
    protected State Run = new();
    protected State Hurt = new();
    protected State Dying = new();
    protected State Dead = new();
    protected State SpotTurn = new();
    protected State Cutscene = new();

    public Hero HeroInstance => _heroInstance;

    /// <summary>Real time of the last attack a skill state recorded.</summary>
    public float LastAttackTime => _lastAttackTime;

    protected HeroAttribute Attribute => _heroInstance.Attribute;

    protected IMoveController? Move => _heroInstance.MoveController;

    protected IAnimatorController? Anim => _heroInstance.AnimatorController;

    protected ICollisionController? Collision => _heroInstance.CollisionController;

    public void Init(Hero hero, TState entry)
    {
        _heroInstance = hero;
        InitStates(entry);
        SwitchState(Convert.ToInt32(entry));
        _hurtDelayProcessMaxTime = WorldManager.Instance.WorldData?.GameplayConfig.HurtDelayProcessMaxTime ?? 0.1f;
        hero.StateSimulator?.RecordInterruptState((int)CommonHeroState.Dying);
    }

    public override void Clean()
    {
        base.Clean();
        _comboDelayOperationHandler?.Dispose();
        _comboDelayOperationHandler = null;
    }

    /// <summary>Consumes a pending launch, switching to the skill's state; true when one was pending.</summary>
    protected abstract bool CheckLaunchSkill();

    /// <summary>The interruption share a pending launch imposes on the current skill; 0 when none.</summary>
    protected virtual float CheckLaunchSkillInterruptThisPercentage() =>
        _heroInstance.NeedLaunchSkill && _heroInstance.LaunchSkillType == SkillType.Skill_B ? Attribute.Skill_B_Param.PostInterruptOthersPercentage : 0f;

    /// <summary>A refused command for B, C or D outside that skill's own state tells the interface.</summary>
    protected void TipRefusedLaunch(int stateB, int stateC, int stateD)
    {
        if (!_heroInstance.NeedTipCannotLaunchSkill)
            return;
        var own = _heroInstance.TipCannotLaunchSkillType switch
        {
            SkillType.Skill_B => stateB,
            SkillType.Skill_C => stateC,
            SkillType.Skill_D => stateD,
            _ => -1,
        };
        if (own >= 0 && GetCurStateId() != own)
            MessageCenter.Instance.PostMessage(LogicMessageType.DisallowLaunchSkill, null);
    }

    public AudioSource FootstepAudio => _footstepAudio ??= _heroInstance.GameObject.AddComponent<AudioSource>();

    // ---- checks -----------------------------------------------------------------------------------------------

    /// <summary>Cutscene, death or an accepted hurt: true when it switched. The damage result is read and reset.</summary>
    public bool CheckHurt()
    {
        var result = false;
        var damage = _heroInstance.DamageHandler?.CurrentDamageResult;
        if (_heroInstance.CutsceneMode)
        {
            SwitchState(Cutscene);
            result = true;
        }
        else if (_heroInstance.IsLocal && Attribute.Health.Hp < 1)
        {
            SwitchState(Dying);
            result = true;
        }
        else if (damage is { IsHurt: true, IsFastAttack: false })
        {
            var now = Time.TimeSinceStart;
            if (_hurtDelayProcessMaxTime > now - damage.LastProcessTime && _invincibleIntervalTime < now - _hurtLastTime)
            {
                _hurtLastTime = now;
                _heroInstance.StateSimulator?.SimulateState(Hurt.Id, true);
                result = true;
            }
        }
        damage?.Reset();
        return result;
    }

    /// <summary>A new move destination starts a run, or a turn when it is within the stopping distance.</summary>
    public bool CheckRun()
    {
        if (Move is not { HasNewDestination: true } move || _heroInstance.IsHoldMovement())
            return false;
        var near = SearchTool.IsInRange2D(_heroInstance.Transform.Position, move.MoveDestination, Attribute.Movement.StoppingDistance);
        SwitchState(near ? SpotTurn : Run);
        return true;
    }

    /// <summary>True once the animation's normalised time reaches 1 − share (a share of 0 never interrupts).</summary>
    public bool IsInterruptable(float share) =>
        share > 0f && AnimationTime >= 1f - Math.Clamp(share, 0f, 1f);

    protected float AnimationTime => Anim?.GetCurrentAnimationTime(0) ?? 0f;

    /// <summary>Within the interruptible share: hurt, launch or run may leave; at the animation's end, idle.</summary>
    protected bool SkillCommonUpdate(float share)
    {
        if (IsInterruptable(share) && (CheckHurt() || CheckLaunchSkill() || CheckRun()))
            return true;
        if (AnimationTime >= 1f)
        {
            SwitchState(Idle);
            return true;
        }
        return false;
    }

    public void ReviveIfPossible()
    {
        if (!_heroInstance.IsLocal || Attribute.Health.Hp <= 0)
            return;
        _heroInstance.SkillUpdator.Refresh();
        _heroInstance.AngerController.Reset();
        if (_heroInstance.NavMeshAgent is { } agent)
        {
            agent.UpdatePosition = true;
            agent.Enabled = true;
        }
        SwitchState(Idle);
    }

    /// <summary>
    /// The picking ray's ground point at the reference's height, else (no ray, or one that never meets that height)
    /// one unit ahead of the reference.
    /// </summary>
    public Vector3 CalculateSkillTargetPos(Vector3 reference)
    {
        var ray = _heroInstance.LaunchSkillPickingRay;
        if (ray.Direction != Vector3.Zero && MathTool.ToCustomGroundPosition(ray, reference) is var point
            && float.IsFinite(point.X) && float.IsFinite(point.Z))
            return point;
        return reference + _heroInstance.Transform.Forward;
    }

    /// <summary>
    /// Where an aiming input points: a stick direction (turned by the camera; none means straight ahead) from the
    /// hero, or a screen point met with the ground plane through the hero's centre, at the hero's height.
    /// </summary>
    public Vector3 CalculatePositionFromMoveDirection(Ferrowind.Game.Actors.Controls.RawInputDirectionData data)
    {
        var position = _heroInstance.Transform.Position;
        if (data.DataType == Ferrowind.Game.Actors.Controls.MoveDirectionDataType.Direction)
        {
            var direction = data.RawVector == Vector3.Zero || WorldManager.Instance.CameraManager?.CurrentCamera is not { } view
                ? _heroInstance.Transform.Forward
                : MathTool.CorrectMoveDirWithLookDirection(view, data.RawVector);
            return position + direction;
        }
        if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return position + _heroInstance.Transform.Forward;
        var point = MathTool.ToCustomGroundPosition(camera.ScreenPointToRay(data.RawVector), _heroInstance.GetLogicPosition(true));
        return float.IsPositiveInfinity(point.X) ? position + _heroInstance.Transform.Forward : new Vector3(point.X, position.Y, point.Z);
    }

    // ---- common states ----------------------------------------------------------------------------------------

    protected void State_Idle_Begin()
    {
        Anim?.PlayAnimation("Idle", null);
        _heroInstance.DamageHandler?.CurrentDamageResult.Reset();
        _heroInstance.ActorStatus = ActorStatus.Alive;
        var wait = AttackInterval / Math.Max(Attribute.AttackSpeed, 1e-3f);
        _attackDelayTime = wait - MathF.Min(Time.RealtimeSinceStartup - _lastAttackTime, wait);
    }

    protected void State_Idle_Update()
    {
        _attackDelayTime -= Time.DeltaTime;
        if (_attackDelayTime < 0f && SearchTool.SearchClosestEnemy(_heroInstance, HeroUtility.AutoAimRange) is { } target)
        {
            _heroInstance.NeedLaunchSkill = true;
            _heroInstance.LaunchSkillType = Vector3.Distance(target.Transform.Position, _heroInstance.Transform.Position) < CloseAttackRange
                ? SkillType.Skill_C : SkillType.Skill_A;
        }
        if (!CheckRun() && !CheckLaunchSkill())
            CheckHurt();
    }

    protected void State_Idle_End() => Anim?.FinishPlayAnimation();

    protected void State_Run_Begin()
    {
        _heroInstance.ActorStatus = ActorStatus.Alive;
        // A destination forgotten on the way here (a skill's end resets it to infinity) is nowhere to run to.
        if (Move is { } move && IsSet(move.MoveDestination))
        {
            move.DynamicHandleNewDestination = true;
            move.Begin(MoveDataFactory.CreateHeroMoveData(_moveData, move.MoveDestination, _heroInstance.GetFinalRunSpeed(), Attribute.Movement.RunTurnSpeed));
        }
        Anim?.PlayAnimation("Run", null);
        FootstepAudio.Stop();
        AudioPlayer.Instance?.Play(AudioClipType.Hero_Running, FootstepAudio, true);
        _heroInstance.IsRunningState = true;
    }

    private static bool IsSet(Vector3 destination) => float.IsFinite(destination.X) && float.IsFinite(destination.Z);

    protected void State_Run_Update()
    {
        if (CheckLaunchSkill() || CheckHurt())
            return;
        if (Move is null || Move.IsFinish() || _heroInstance.IsHoldMovement())
            SwitchState(Idle);
    }

    protected void State_Run_End()
    {
        _heroInstance.IsRunningState = false;
        FootstepAudio.Stop();
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
        }
    }

    protected void State_SpotTurn_Begin()
    {
        if (Move is { } move && IsSet(move.MoveDestination))
        {
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, move.MoveDestination, Attribute.Movement.RunTurnSpeed));
        }
        Anim?.PlayAnimation("Idle", null);
    }

    protected void State_SpotTurn_Update()
    {
        if (CheckLaunchSkill() || CheckHurt() || CheckRun())
            return;
        if (Move is null || Move.IsFinish())
            SwitchState(Idle);
    }

    protected void State_SpotTurn_End()
    {
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
            move.ChangeMoveStrategy(move.DefaultMoveStrategy);
        }
    }

    protected void State_Hurt_Begin()
    {
        Anim?.PlayAnimation("Hurt", null);
        var direction = _heroInstance.DamageHandler?.CurrentDamageResult.AttackDirection ?? Vector3.Zero;
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-8f)
        {
            direction = Vector3.Normalize(direction);
            Matrix4x4.Invert(_heroInstance.Transform.LocalToWorldMatrix, out var toLocal);
            var local = Vector3.TransformNormal(direction, toLocal);
            Anim?.SetAnimParameter("HitDirX", local.X);
            Anim?.SetAnimParameter("HitDirY", local.Z);
        }
        _enterOnceGuard = false;
    }

    protected void State_Hurt_Update()
    {
        if (CheckLaunchSkill() || CheckRun())
            return;
        if (AnimationTime < 1f)
        {
            CheckHurt();
            return;
        }
        if (_heroInstance.IsLocal)
        {
            SwitchState(Attribute.Health.Hp < 1 ? Dying : Idle);
        }
        else if (!_enterOnceGuard)
        {
            _enterOnceGuard = true;
            _heroInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        }
    }

    protected void State_Hurt_End()
    {
        if (!_enterOnceGuard)
            _heroInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        Anim?.SetAnimParameter("HitDirX", 0f);
        Anim?.SetAnimParameter("HitDirY", 0f);
        Anim?.FinishPlayAnimation();
    }

    protected void State_Dying_Begin()
    {
        Anim?.PlayAnimation("Dead", null);
        _heroInstance.PlaySound(Attribute.AudioParam.DeadSound);
        _heroInstance.ActorStatus = ActorStatus.Dead;
    }

    protected void State_Dying_Update()
    {
        if (AnimationTime >= 1f)
            SwitchState(Dead);
    }

    protected void State_Dying_End() => Anim?.FinishPlayAnimation();

    protected void State_Dead_Begin()
    {
        _heroInstance.BuffController?.RemoveAllBuffs();
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroDead, new HeroDeadData { HeroInstance = _heroInstance });
        Collision?.EnableAllCollision(false);
        if (_heroInstance.NavMeshAgent is { } agent && _heroInstance.IsLocal)
        {
            agent.UpdatePosition = false;
            agent.Enabled = false;
        }
    }

    protected void State_Dead_Update() => ReviveIfPossible();

    protected void State_Dead_End()
    {
        if (Attribute.Health.Hp < 1)
            return;
        _heroInstance.ActorStatus = ActorStatus.Alive;
        Collision?.EnableAllCollision(false);
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        Collision?.EnableCollision(CollisionLayer.HeroInteraction, true);
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroRevive, new HeroReviveData { HeroInstance = _heroInstance });
    }

    protected void State_Cutscene_Begin() => Anim?.PlayAnimation("Idle", null);

    protected void State_Cutscene_Update()
    {
        if (!_heroInstance.CutsceneMode)
            SwitchState(Idle);
    }

    protected void State_Cutscene_End() => Anim?.FinishPlayAnimation();

    // ---- the skill timeline -----------------------------------------------------------------------------------

    /// <summary>Plays a skill animation through the int "Skill" parameter.</summary>
    protected void PlaySkill(string animation, SkillType skill) => Anim?.PlayAnimation(animation, "Skill", (int)skill);

    /// <summary>Starts the skill's cooldown with the record's interval.</summary>
    protected void StartCooldown(SkillType skill, SkillParam param) =>
        _heroInstance.SkillUpdator.StartUseSkill(new SkillData { SkillType = skill, CoolDownDuration = param.CooldownInterval });

    /// <summary>Records the attack time that paces the idle hero's next automatic attack.</summary>
    protected void RecordAttackTime() => _lastAttackTime = Time.RealtimeSinceStartup;

    /// <summary>The aimed point: the picking ray's, replaced by the nearest enemy when asked to auto-aim.</summary>
    protected Vector3 AimTarget(Vector3 reference, bool autoAim)
    {
        var target = CalculateSkillTargetPos(reference);
        return autoAim ? HeroUtility.AutoAiming(_heroInstance, target) : target;
    }

    /// <summary>The flat unit direction from the hero to the point; zero when they coincide or the point is not finite.</summary>
    protected Vector3 DirectionTo(Vector3 target)
    {
        var d = target - _heroInstance.Transform.Position;
        d.Y = 0f;
        var length = d.LengthSquared();
        return length > 1e-8f && float.IsFinite(length) ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>A skill's step: a turn toward the target while movement is held, else a linear step facing it.</summary>
    protected void BeginSkillStep(SkillParam param, Vector3 target, Vector3 forward)
    {
        if (Move is not { } move)
            return;
        if (_heroInstance.IsHoldMovement())
        {
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            MoveDataFactory.CreateRotationMoveData(_moveData, target, Attribute.Movement.RunTurnSpeed);
        }
        else
        {
            move.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
            MoveDataFactory.CreateLinearMoveData(_moveData, _heroInstance.Transform.Position, forward, param.MoveDuration, param.MoveDistance,
                param.MoveCurve, param.TurnSpeed, forward, true, false, false);
        }
        move.Begin(_moveData);
    }

    /// <summary>Turns the hero in place toward the target.</summary>
    protected void BeginTurn(Vector3 target, float speed)
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, target, speed));
    }

    /// <summary>
    /// Starts skill B as a dash: its animation, the hero's body off the hit layer, the dash towards the target and
    /// the cooldown. Gives the dash's direction.
    /// </summary>
    protected Vector3 BeginSkillBDash(SkillParam param, Vector3 target, bool ignoreObstacles)
    {
        PlaySkill("Skill_B", SkillType.Skill_B);
        Collision?.EnableCollision(CollisionLayer.Hero, false);
        var direction = DirectionTo(target);
        BeginDash(param, direction, ignoreObstacles);
        StartCooldown(SkillType.Skill_B, param);
        return direction;
    }

    /// <summary>A dash along the direction, the hero turned to it at once.</summary>
    protected void BeginDash(SkillParam param, Vector3 direction, bool ignoreObstacles)
    {
        if (Move is { } move)
        {
            move.ChangeMoveStrategy(ignoreObstacles ? MoveStrategyType.IgnoreObstacleDirecteMove : MoveStrategyType.DirectionMove);
            move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, _heroInstance.Transform.Position, direction, param.MoveDuration,
                param.MoveDistance, param.MoveCurve, false, true, true));
        }
        if (direction != Vector3.Zero)
            _heroInstance.Transform.Rotation = Quaternions.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Ends the skill's movement and puts the default strategy back.</summary>
    protected void EndSkillMove()
    {
        if (Move is not { } move)
            return;
        move.End();
        move.ChangeMoveStrategy(move.DefaultMoveStrategy);
    }

    /// <summary>A one-shot timer on scaled game time from now.</summary>
    protected static IDisposable Schedule(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(Math.Max(seconds, 0f))).Subscribe(action, static (_, a) => a());

    protected static void Dispose(ref IDisposable? handle)
    {
        handle?.Dispose();
        handle = null;
    }

    /// <summary>Starts an effect at a mount point looking along the direction, kept in the hit-stop group.</summary>
    protected uint StartAttackEffect(EffectType effect, MountPointType mount, Vector3 forward)
    {
        var at = _heroInstance.MountPointCollector?.GetTransform(mount) ?? _heroInstance.Transform;
        var rotation = forward != Vector3.Zero ? Quaternions.LookRotation(forward, Vector3.UnitY) : _heroInstance.Transform.Rotation;
        var id = EffectPlayer.Instance?.StartEffect(effect, at.Position, rotation) ?? 0u;
        _heroInstance.PauseableEffectCollector?.Record(EffectGroupType.Attack, id);
        _heroInstance.View?.Figure?.ShowSkill(CurrentState?.Name ?? "", forward);
        return id;
    }

    /// <summary>Arms the pending attack from a record (the hit-stop factor from <paramref name="freezeFrom"/> when given) and enables the named collider.</summary>
    protected AttackData Arm(SkillParam param, SkillType skill, string collider, float validDuration = AttackData.DefaultValidDuration,
        SkillParam? freezeFrom = null)
    {
        var freeze = (freezeFrom ?? param).AttackFreezeAnimTimeFactor;
        var attack = _heroInstance.AttackHandler!.PendingAttackData;
        attack.Reset();
        attack.ValidDuration = validDuration;
        attack.HurtDelay = param.HurtDelay;
        attack.HurtValueBase = Attribute.Skill_A_Param.HurtValue;
        attack.HurtValue = param.HurtValue;
        attack.AngleRange = param.AttackAngle;
        attack.FreezeAnimTime = freeze * Attribute.AttackFreezeAnimTime;
        attack.FreezeAnimTimeLong = freeze * Attribute.AttackFreezeAnimTimeLong;
        attack.UniqueId = AttackUniqueIdGenerator.Gen();
        var buff = new AttackBuff
        {
            SkillType = (byte)skill,
            IsBeatBack = param.IsBeatBack,
            BeatBackFactor = param.BeatBackFactor,
            CriticalChance = Attribute.CriticalChance,
            CriticalRatio = Attribute.CriticalRatio,
        };
        _heroInstance.ApplyAttackBuff(buff, false);
        attack.AttackBuff = buff;
        Collision?.EnableCollision(collider, true);
        RecordArmed(skill);
        return attack;
    }

    protected void Disarm(string collider) => Collision?.EnableCollision(collider, false);

    /// <summary>Posts a bullet or damage zone of the hero's with the record's damage and a fresh attack buff.</summary>
    protected SpawnActorData SpawnAttack(ObjectType type, ActorType actorType, SkillParam param, SkillType skill, Vector3 position, Vector3 forward,
        int? hurtValue = null, bool withParent = true, SkillParam? freezeFrom = null, int? hurtValueBase = null)
    {
        var freeze = (freezeFrom ?? param).AttackFreezeAnimTimeFactor;
        var buff = new AttackBuff { SkillType = (byte)skill };
        _heroInstance.ApplyAttackBuff(buff, true);
        var data = new SpawnActorData
        {
            ObjectType = type,
            ActorType = actorType,
            ParentEntity = withParent ? _heroInstance.Entity : null,
            ParentActorType = withParent ? ActorType.Hero : default,
            OwnerEntity = _heroInstance.Entity,
            OwnerActorType = ActorType.Hero,
            Position = position,
            Rotation = forward != Vector3.Zero ? Quaternions.LookRotation(forward, Vector3.UnitY) : Quaternion.Identity,
            HurtValueBase = hurtValueBase ?? Attribute.Skill_A_Param.HurtValue,
            HurtValue = hurtValue ?? param.HurtValue,
            HurtDelay = param.HurtDelay,
            AttackFreezeAnimTime = freeze * Attribute.AttackFreezeAnimTime,
            AttackFreezeAnimTimeLong = freeze * Attribute.AttackFreezeAnimTimeLong,
            AttackBuff = buff,
        };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, data);
        RecordArmed(skill);
        return data;
    }

    // ---- the skill A combo ------------------------------------------------------------------------------------

    /// <summary>The stage that the next skill A launch enters; none means the first stage.</summary>
    protected State? _skill_A_NextComboState;

    /// <summary>The stage the next skill A launch enters (for tests and the interface).</summary>
    public string? NextComboStage => _skill_A_NextComboState?.Name;

    /// <summary>
    /// One combo stage's timeline: skill A's cooldown, the aim and step toward the nearest enemy, the effect at
    /// skill A's effect delay, the named collider armed at the stage's logic delay and disarmed at its post-attack
    /// delay. Each timer counts from now; a pending combo-window timer is cancelled.
    /// </summary>
    protected void Common_Skill_A_Begin(SkillParam stage, EffectType effect, AudioClipType sound, string collider, SkillParam? freezeFrom = null,
        bool autoAim = true)
    {
        StartCooldown(SkillType.Skill_A, stage);
        var target = AimTarget(_heroInstance.GetLogicPosition(), autoAim);
        var forward = DirectionTo(target);
        BeginSkillStep(stage, target, forward);
        _delayOperationHandler = Schedule(Attribute.Skill_A_Param.AttackEffectDelay, () =>
        {
            StartAttackEffect(effect, MountPointType.FootCenter, forward);
            _heroInstance.PlaySound(sound);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(stage.AttackLogicDelay, () => Arm(stage, SkillType.Skill_A, collider, freezeFrom: freezeFrom));
        _postAttackDelayOperationHandler = Schedule(stage.PostAttackDelay, () => Disarm(collider));
        Dispose(ref _comboDelayOperationHandler);
    }

    /// <summary>Ends a combo stage; the combo window closes one second later unless another stage begins.</summary>
    protected void Common_Skill_A_End(string collider, bool cancelEffect)
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        if (cancelEffect)
            Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(collider);
        EndSkillMove();
        _comboDelayOperationHandler?.Dispose();
        _comboDelayOperationHandler = Schedule(ComboWindow, () => _skill_A_NextComboState = null);
    }

    /// <summary>Seconds after a stage's end within which skill A continues the combo.</summary>
    public const float ComboWindow = 1f;

    /// <summary>The plain launch consumption: A enters the next combo stage, B to D their states, all forced.</summary>
    protected bool ConsumeLaunch(State skillA, State? skillB, State? skillC, State? skillD)
    {
        var result = false;
        if (_heroInstance.NeedLaunchSkill)
        {
            _heroInstance.ClearLaunchSkill();
            var target = _heroInstance.LaunchSkillType switch
            {
                SkillType.Skill_A => _skill_A_NextComboState ?? skillA,
                SkillType.Skill_B => skillB,
                SkillType.Skill_C => skillC,
                SkillType.Skill_D => skillD,
                _ => null,
            };
            if (target is not null)
                SwitchState(target, true);
            result = true;
        }
        TipRefusedLaunch(skillB?.Id ?? -1, skillC?.Id ?? -1, skillD?.Id ?? -1);
        _heroInstance.ClearNeedTipCannotLaunchSkill();
        return result;
    }

    /// <summary>The share of a pending launch when there is one, else the record's own.</summary>
    protected float ShareOr(SkillParam record)
    {
        var pending = CheckLaunchSkillInterruptThisPercentage();
        return pending != 0f ? pending : record.PostInterruptPercentage;
    }

    /// <summary>A mount point's position, or the hero's own.</summary>
    protected Vector3 MountPosition(MountPointType mount) =>
        (_heroInstance.MountPointCollector?.GetTransform(mount) ?? _heroInstance.Transform).Position;

    /// <summary>Every arming and spawn of this machine, in order (skill and game time): the skill timeline as it played.</summary>
    public List<(SkillType Skill, float Time)> ArmedLog { get; } = new();

    /// <summary>Logs a skill moment that arms and spawns nothing (a plain dash).</summary>
    protected void RecordSpawnless(SkillType skill) => RecordArmed(skill);

    protected void RecordArmed(SkillType skill)
    {
        if (ArmedLog.Count >= 256)
            ArmedLog.RemoveAt(0);
        ArmedLog.Add((skill, Time.TimeSinceStart));
    }
}

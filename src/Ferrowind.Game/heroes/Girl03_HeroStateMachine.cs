/*
 * Runs the beam caster's skills as states with begin, update and end handlers. Skill A goes from
 * Skill_A_Pre through Skill_A to Skill_A_Post: CheckLaunchSkill enters the wind-up, further
 * launches reset _skill_A_LoopTime, and the channel ends when that timer runs out or the key is
 * released. CalculateSkillHeroRotation steers the first two phases through the rotation move that
 * TurnInPlace sets up. Skill C spawns bolts from its update, while D schedules SnakeStrike, which
 * picks random monsters in range and posts two damage zones for each. The end handlers cancel
 * pending steps and lift the movement block.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using EngineInput = Ferrowind.Engine.Input.Input;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The beam caster: skill A is a held beam in three states (wind-up, channel, release) that lasts while launches
/// keep arriving; B a dash that ignores obstacles and deals no damage; C a bolt every half second while it lasts;
/// D a binding and a blasting zone on each of the monsters nearest to her.
/// </summary>
public sealed class Girl03_HeroStateMachine : HeroStateMachine<Girl03_HeroStateMachine.StateType>
{
    /// <summary>
    /// Ids 1 to 7 must match CommonHeroState. From 8 on the numbering is this hero's own: 8 is the
    /// beam's wind-up, and Skill_A itself is 9.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A_Pre = 8, Skill_A = 9, Skill_A_Post = 10, Skill_B = 11, Skill_C = 12, Skill_D = 13,
    }

    /// <summary>The beam ends this long after its start or the last skill A launch that reached it.</summary>
    public const float BeamRenewTime = 0.3f;

    /// <summary>Skill C fires a bolt this often.</summary>
    public const float BoltInterval = 0.5f;

    /// <summary>
    /// Indexed by skill A's level clamped to 0 to 3, so it needs four entries; levels 0 and 1 share
    /// an effect.
    /// </summary>
    private static readonly EffectType[] _skillAEffectTypes =
        [EffectType.Hero_Girl_03_Skill_A_Cast, EffectType.Hero_Girl_03_Skill_A_Cast, EffectType.Hero_Girl_03_Skill_A_L2_Cast, EffectType.Hero_Girl_03_Skill_A_L3_Cast];

    private const string ColliderA = "Skill_A_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A_Pre = new();
    public State Skill_A_Post = new();
    private uint _skill_A_AttackEffectId;
    /// <summary>
    /// Time since the beam started or a skill A launch last reached it; it advances only for the
    /// local hero.
    /// </summary>
    private float _skill_A_LoopTime;
    /// <summary>
    /// Time left until skill C's next bolt, which is fired once this drops below 0.
    /// </summary>
    private float _logicTimer;
    /// <summary>
    /// Reused by each SnakeStrike and cleared before the search, so its contents mean nothing
    /// between strikes.
    /// </summary>
    private readonly List<ActorEntity> _snakeTargets = new();

    /// <summary>How many times the beam was renewed by a launch since it started (for the interface and tests).</summary>
    public int BeamRenewals { get; private set; }

    /// <summary>
    /// Handles the request itself because a skill A launch may renew a running beam instead of
    /// switching state. The result is true whenever a request was consumed, even if the state
    /// stayed the same.
    /// </summary>
    protected override bool CheckLaunchSkill()
    {
        var result = false;
        if (_heroInstance.NeedLaunchSkill)
        {
            // Cleared first so that one request is acted on once; LaunchSkillType is still read
            // after this call.
            _heroInstance.ClearLaunchSkill();
            switch (_heroInstance.LaunchSkillType)
            {
                case SkillType.Skill_A:
                    _skill_A_LoopTime = 0f;
                    var current = GetCurStateId();
                    // During the channel a launch prolongs the beam. During the release it is
                    // counted too, but does not bring the beam back. From other states it starts
                    // the wind-up.
                    if (current is (int)StateType.Skill_A or (int)StateType.Skill_A_Post)
                        BeamRenewals++;
                    else
                        SwitchState(Skill_A_Pre);
                    break;
                case SkillType.Skill_B: SwitchState(Skill_B, true); break;
                case SkillType.Skill_C: SwitchState(Skill_C, true); break;
                case SkillType.Skill_D: SwitchState(Skill_D, true); break;
            }
            result = true;
        }
        TipRefusedLaunch(Skill_B.Id, Skill_C.Id, Skill_D.Id);
        _heroInstance.ClearNeedTipCannotLaunchSkill();
        return result;
    }

    /// <summary>
    /// Sets up a move that rotates her on the spot and takes new destinations while it runs, which
    /// CalculateSkillHeroRotation relies on. The end handlers of Skill_A_Pre and Skill_A switch
    /// DynamicHandleNewDestination off again.
    /// </summary>
    private void TurnInPlace()
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.DynamicHandleNewDestination = true;
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, _heroInstance.Transform.Position, 0f));
    }

    /// <summary>
    /// The raw aiming input of the last steering call, kept to tell a changed direction from one
    /// that is merely held.
    /// </summary>
    private Vector3 _inputDirVector;

    private static InputManager? Input => WorldManager.Instance.InputManager;

    /// <summary>The skill key is held, or the skill mouse button outside the gamepad mode.</summary>
    private static bool IsSkillHeld()
    {
        if (Input is not { } input)
            return false;
        if (input.GetKey(KeyAction.Skill_1))
            return true;
        // Missing settings count as the normal strategy, which reads mouse button 0; otherwise
        // button 1 is read.
        var normal = GameDataManager.Instance?.Data<VornSerializableGameData>()?.IsNomalMouseButtonStrategy() ?? true;
        return input.CurrentInputMode != InputMode.Gamepad && EngineInput.GetMouseButton(normal ? 0 : 1);
    }

    /// <summary>
    /// Steers the beam along the skill's aiming input: the stick or pointer. During the wind-up a stick, a gamepad
    /// or the mouse-free classic keys snap it to the nearest enemy.
    /// </summary>
    public void CalculateSkillHeroRotation(bool pre)
    {
        // Without an input manager or aiming input, the heading and the remembered vector stay as
        // they are.
        if (Input is not { } input || !input.GetInputDirectionData(KeyAction.Skill_1, out var data))
            return;
        var mode = input.CurrentInputMode;
        // Missing settings make this comparison true, so the classic mode then counts as
        // mouse-free.
        var mouseFreeClassic = GameDataManager.Instance?.Data<VornSerializableGameData>()?.IsSkillMouseDrection != true && mode == InputMode.Classic;
        var target = CalculatePositionFromMoveDirection(data);
        // Snapping is limited to the wind-up; during the channel the beam follows the player's own
        // aim.
        if (pre && (mouseFreeClassic || mode is InputMode.Gamepad or InputMode.Mobile))
            target = HeroUtility.AutoAiming(_heroInstance, target);
        var steer = true;
        if (mouseFreeClassic)
        {
            Move?.SetRotateSpeed(200f);
            // A held key gives the same vector on each update. Steering only on a change keeps the
            // move from being restarted each time and lets the heading snapped during the wind-up
            // stand in the channel.
            steer = data.RawVector != _inputDirVector;
        }
        if (steer && Move is { } move)
        {
            move.SetMoveDestination(target);
            move.Restart();
        }
        _inputDirVector = data.RawVector;
    }

    private void State_Skill_A_Pre_Begin()
    {
        PlaySkill("Skill_A", SkillType.Skill_A);
        StartCooldown(SkillType.Skill_A, Attribute.Skill_A_Param);
        _heroInstance.TriggerDirTip();
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_PreA);
        TurnInPlace();
        // Lifted by this state's end handler and set again by State_Skill_A_Begin, so the block
        // covers both phases.
        _heroInstance.DirMoveBlock = true;
        BeamRenewals = 0;
    }

    private void State_Skill_A_Pre_Update()
    {
        // The local hero alone decides how the wind-up goes on. No launch or hurt is checked in
        // this phase.
        if (!_heroInstance.IsLocal)
            return;
        // A finished wind-up goes on to the beam even if the key is up. Before that, a wind-up
        // entered from the dash falls back to Idle as soon as the key is not held, while one
        // entered from another state carries on.
        if (AnimationTime >= 1f)
            SwitchState(Skill_A);
        else if (IsSkillHeld() || PreviousState != Skill_B)
            CalculateSkillHeroRotation(true);
        else
            SwitchState(Idle);
    }

    private void State_Skill_A_Pre_End()
    {
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
        EndSkillMove();
        _heroInstance.DirMoveBlock = false;
    }

    private void State_Skill_A_Begin()
    {
        var param = Attribute.Skill_A_Param;
        _heroInstance.DirMoveBlock = true;
        PlaySkill("Skill_A1", SkillType.Skill_A1);
        // Missing variation data gives level 0, and the clamp keeps the index inside the four
        // effects.
        var level = Math.Clamp(_heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_A) ?? 0, 0, 3);
        var hand = _heroInstance.MountPointCollector?.GetTransform(MountPointType.HandLeft) ?? _heroInstance.Transform;
        _skill_A_AttackEffectId = EffectPlayer.Instance?.StartEffect(_skillAEffectTypes[level], hand) ?? 0u;
        _heroInstance.PauseableEffectCollector?.Record(EffectGroupType.Attack, _skill_A_AttackEffectId);
        _heroInstance.View?.Figure?.ShowSkill("Skill_A", _heroInstance.Transform.Forward);
        // A beam that ends before AttackLogicDelay does not strike, because the end handler
        // cancels this step.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
            Arm(param, SkillType.Skill_A, ColliderA, Attribute.SkillExtraParam.Attack_Valid_Duration));
        _skill_A_LoopTime = 0f;
        _heroInstance.View?.AudioSource?.Stop();
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_A);
        TurnInPlace();
    }

    private void State_Skill_A_Update()
    {
        // A consumed launch ends the update before the timer advances, so a renewal leaves
        // _skill_A_LoopTime at 0 for this frame.
        if (CheckLaunchSkill() || CheckHurt())
            return;
        if (!_heroInstance.IsLocal)
            return;
        _skill_A_LoopTime += Time.DeltaTime;
        // A beam lasts at least 0.3. After that it ends as soon as the key is up, or 0.3 after the
        // last launch while the key is held. With a last launch at 1.0, a release at 1.1 ends it
        // at 1.1; holding on ends it at about 1.3.
        if (_skill_A_LoopTime >= BeamRenewTime || (StateElapsedTime >= BeamRenewTime && !IsSkillHeld()))
            SwitchState(Skill_A_Post);
        else
            CalculateSkillHeroRotation(false);
    }

    private void State_Skill_A_End()
    {
        _heroInstance.DirMoveBlock = false;
        if (_skill_A_AttackEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_skill_A_AttackEffectId);
        // Forgotten after the stop, so that a later end cannot stop an effect this beam no longer
        // owns.
        _skill_A_AttackEffectId = 0;
        _heroInstance.View?.AudioSource?.Stop();
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        // Cancelled before the Disarm at the end, so the collider cannot be armed once the beam is
        // over.
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
        EndSkillMove();
        Disarm(ColliderA);
    }

    private void State_Skill_A_Post_Begin()
    {
        PlaySkill("Skill_A2", SkillType.Skill_A2);
        Move?.ResetMoveDestination();
    }

    /// <summary>
    /// The release has no record of its own and passes a fixed interrupt share.
    /// </summary>
    private void State_Skill_A_Post_Update() => SkillCommonUpdate(0.9f);

    private void State_Skill_A_Post_End() => Anim?.FinishPlayAnimation();

    // Skill B: a dash through obstacles, no damage.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_B);
        // Started before the dash, so the effect marks the place she leaves; the finishing effect
        // below is attached to her body and moves along.
        EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_03_Skill_B_Cast, _heroInstance.GetLogicPosition(true), _heroInstance.Transform.Rotation);
        _delayOperationHandler = Schedule(0.1f, () =>
        {
            var body = _heroInstance.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? _heroInstance.Transform;
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_03_Skill_B_Finish, body);
        });
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: true);
        _heroInstance.View?.Figure?.ShowSkill("Skill_B", direction);
        RecordSpawnless(SkillType.Skill_B);
        _heroInstance.TriggerDirTip();
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(Attribute.Skill_B_Param.PostInterruptPercentage);

    private void State_Skill_B_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        // A dash that ends within 0.1 also loses its finishing effect.
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Move?.End();
        if (Input?.CurrentInputMode is { } mode && mode != InputMode.Default)
            Move?.ResetMoveDestination();
        EndSkillMove();
        Collision?.EnableCollision(CollisionLayer.Hero, true);
    }

    // Skill C: a bolt every half second, straight ahead of her aim, while the state lasts.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        BeginTurn(CalculateSkillTargetPos(_heroInstance.Transform.Position), param.TurnSpeed);
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_PreC);
        _heroInstance.TriggerDirTip();
        // Starting at 0 makes the first update in which time passes fire at once.
        _logicTimer = 0f;
    }

    private void State_Skill_C_Update()
    {
        var param = Attribute.Skill_C_Param;
        if (_heroInstance.IsLocal)
        {
            _logicTimer -= Time.DeltaTime;
            if (_logicTimer < 0f)
            {
                // Set and not added to, so any overshoot is dropped: with updates of 0.2 the timer
                // reads 0.3, 0.1, -0.1 and the next bolt comes after 0.6.
                _logicTimer = BoltInterval;
                // The aim is read anew for each bolt, while the turn of her body was begun once at
                // the start of the state.
                var forward = DirectionTo(CalculateSkillTargetPos(_heroInstance.GetLogicPosition(true)));
                StartAttackEffect(EffectType.Bullet_Hero_Girl_03, MountPointType.BodyCenter, forward);
                _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_C);
                SpawnAttack(ObjectType.Bullet_Hero_Girl03_Skill_C, ActorType.Bullet, param, SkillType.Skill_C, MountPosition(MountPointType.BodyCenter), forward);
            }
        }
        // Comes after the bolt because it may leave the state; a bolt due in this update is still
        // fired.
        SkillCommonUpdate(ShareOr(param));
    }

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }

    // Skill D: snakes bind, then blast, up to two monsters drawn from those around her.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        BeginTurn(CalculateSkillTargetPos(_heroInstance.Transform.Position), param.TurnSpeed);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
            StartAttackEffect(EffectType.Hero_Girl_03_Skill_D_Cast, MountPointType.FootCenter, _heroInstance.Transform.Forward));
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, SnakeStrike);
    }

    /// <summary>On each of up to the most targets drawn from the monsters in range: a binding zone, then a blast of the factor's damage.</summary>
    private void SnakeStrike()
    {
        var param = Attribute.Skill_D_Param;
        var extra = Attribute.SkillExtraParam;
        _snakeTargets.Clear();
        SearchTool.SearchEnemyInRange(_heroInstance.Transform.Position, 0f, extra.SnakeAttack_SearchRange, null, _snakeTargets);
        // With no monster in range nothing is spawned or recorded, although the cooldown has
        // already started.
        if (_snakeTargets.Count == 0)
            return;
        // Makes the choice random instead of following the search order: with five monsters in
        // range and a maximum of two, any two different ones may be hit.
        MathTool.ShuffleArray(_snakeTargets);
        var count = Math.Min(_snakeTargets.Count, extra.SnakeAttack_MaxTargetCount);
        for (var i = 0; i < count; i++)
        {
            var target = _snakeTargets[i];
            var bind = SnakeZone(ObjectType.DamageZone_Girl03_Snake_Bind, target, param.HurtValue);
            bind.IsFastAttack = true;
            // The blast scales skill D's damage: a factor of 1.5 and a hurt value of 20 pass 30 to
            // HurtValueToInt.
            var blast = SnakeZone(ObjectType.DamageZone_Girl03_Snake_Explode, target, Tool.HurtValueToInt(extra.SnakeAttack_HurtFactor * param.HurtValue));
            blast.AttackScale = extra.SnakeAttack_AttackScale;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, bind);
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, blast);
        }
        // Recorded once per strike, however many monsters were hit.
        RecordArmed(SkillType.Skill_D);
    }

    /// <summary>
    /// Builds the spawn data of one zone without posting it, so the caller can still adjust it. The
    /// zone is owned by the hero but has the monster as parent and starts at its position and
    /// rotation. Each call makes its own buff, so binding and blast share none.
    /// </summary>
    private SpawnActorData SnakeZone(ObjectType type, ActorEntity target, int hurt)
    {
        // The critical values and skill type are filled in before ApplyAttackBuff receives the
        // buff.
        var buff = new AttackBuff { CriticalChance = Attribute.CriticalChance, CriticalRatio = Attribute.CriticalRatio, SkillType = (byte)SkillType.Skill_D };
        _heroInstance.ApplyAttackBuff(buff, false);
        return new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.DamageZone,
            ParentEntity = target.Entity,
            ParentActorType = target.ActorType,
            OwnerEntity = _heroInstance.Entity,
            OwnerActorType = _heroInstance.ActorType,
            Position = target.Transform.Position,
            Rotation = target.Transform.Rotation,
            HurtValue = hurt,
            HurtValueBase = Attribute.Skill_A_Param.HurtValue,
            HurtDelay = Attribute.Skill_D_Param.HurtDelay,
            AttackBuff = buff,
        };
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        // Leaving before AttackLogicDelay cancels SnakeStrike, so no zones appear.
        Dispose(ref _secondDelayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }
}

using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The state machine every hero acts through: idle with its automatic attack on the nearest enemy, run, turn on
/// the spot, hurt, dying, dead and cutscene, the hurt and movement checks, and the shared pieces of the skill
/// timeline (cooldown, aim, movement, one-shot timers for effect, arming and disarming, spawned attacks). Each
/// hero derives its skill states from it.
/// </summary>
public abstract partial class HeroStateMachine<TState> : StateMachine, IHeroStateMachine where TState : struct, Enum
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
}

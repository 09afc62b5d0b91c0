using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.Heroes;

// The shared pieces of the skill timeline: animation, cooldown, aim and movement, one-shot timers, arming and
// disarming, and the attacks a skill spawns.
public abstract partial class HeroStateMachine<TState>
{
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

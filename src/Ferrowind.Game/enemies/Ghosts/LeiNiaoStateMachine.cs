/*
 * Runs the thunder bird on the shared ghost states, with the begin step of Attack replaced. That
 * step starts the animation, turns to the target and schedules FireBullet, which reads both
 * positions at the moment of firing and posts a request to spawn the bullet.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The thunder bird's machine: its attack fires a thunder bullet at the target instead of a volume.</summary>
public class LeiNiaoStateMachine : GhostStateMachine
{
    public override void Init(Ghost ghost, StateType entryState)
    {
        base.Init(ghost, entryState);
        // Follows base.Init, because the action it replaces has to be registered first.
        ReplaceOldAction(Attack, Override_State_Attack_Begin, EStateType.Begin);
    }

    protected void Override_State_Attack_Begin()
    {
        _ghostInstance.AnimatorController?.PlayAnimation("Attack", null);
        // Without a target the animation still plays, but no shot is scheduled.
        if (LockOnTarget is null)
            return;
        TurnToTarget();
        ScheduleAttack(_fireBullet ??= FireBullet);
        _currentAttackInterval = 0f;
    }

    /// <summary>
    /// Kept so that repeated attacks reuse one delegate.
    /// </summary>
    private Action? _fireBullet;

    private void FireBullet()
    {
        // The shot runs later than the state's begin, so the bird or its target may be gone by
        // now.
        if (_ghostInstance.IsDestroyed || LockOnTarget is not { } target || _ghostInstance is not LeiNiao bird)
            return;
        var from = bird.MountPointCollector?.GetTransform(MountPointType.Head)?.Position ?? bird.GetLogicPosition(true);
        var to = target.MountPointCollector?.GetTransform(MountPointType.BodyCenter)?.Position ?? target.GetLogicPosition(true);
        // The gap is also the bullet's scale: 6 units apart gives a scale of 6. Under 1e-4 there
        // is no usable direction to divide out, so the rotation stays identity.
        var distance = Vector3.Distance(from, to);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Bullet_Thunder,
            ActorType = ActorType.Bullet,
            OwnerEntity = bird.Entity,
            OwnerActorType = ActorType.Ghost,
            ParentEntity = target.Entity,
            ParentActorType = target.ActorType,
            Position = from,
            Rotation = distance > 1e-4f ? Quaternions.LookRotation((to - from) / distance) : Quaternion.Identity,
            Scale = distance,
            AttackScale = distance,
            HurtValue = bird.HurtValue,
            AttackBuff = bird.AttackBuff,
        });
        AudioPlayer.Instance?.Play(bird.View.AudioParam.AttackSound, bird.AudioSource);
    }
}

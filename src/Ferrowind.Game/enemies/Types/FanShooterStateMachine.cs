using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The shooting types' attack: instead of arming the attack volume, the attack shoots a fan of bullets after its
/// damage delay, aimed where the target stood when the attack began. The decisions (when to attack, chase, wait)
/// are the shared ones.
/// </summary>
public abstract class FanShooterStateMachine : EnemyStateMachine<EnemyStateType>
{
    private readonly List<Quaternion> _fan = new();

    /// <summary>The set-up component whose fan parameters the shots read.</summary>
    public IFanShooter? Controller { get; internal set; }

    protected override bool CanLaunchAttack() => base.CanLaunchAttack();

    /// <summary>Plays attack 1 or 2 (the template's "force attack A" is not consulted) with its effect and sound.</summary>
    protected void BeginShot()
    {
        var a = RandomTool.NormalRandom(0.5f) ? 2 : 1;
        PlayAnimation(AttackStateName(a), "Attack", a);
        _isRandomAttackB = a == 2;
        PlayAttackEffect(true);
    }

    /// <summary>The target's position now (the aim of this attack's shots), turning toward it; none without a target.</summary>
    private DelayedCall<Vector3>? _fireAt;
    private DelayedCall<Vector3>? _spawnAt;

    /// <summary><see cref="FireNow"/> after <paramref name="seconds"/>, in <paramref name="slot"/>.</summary>
    protected void ScheduleFire(ref TimerHandle? slot, float seconds, Vector3 aim) =>
        Schedule(ref slot, seconds, _fireAt ??= new DelayedCall<Vector3>(FireNow), aim);

    /// <summary><see cref="SpawnBullet"/> after <paramref name="seconds"/>, in <paramref name="slot"/>.</summary>
    protected void ScheduleVolley(ref TimerHandle? slot, float seconds, Vector3 aim) =>
        Schedule(ref slot, seconds, _spawnAt ??= new DelayedCall<Vector3>(SpawnBullet), aim);

    protected Vector3? AimAtTarget()
    {
        if (Target is not { } target)
            return null;
        TurnTowards(target.Transform.Position);
        return target.Transform.Position;
    }

    /// <summary>Cancels the pending shots, finishes the animation and gives the move back; touches no volume.</summary>
    protected void Override_State_Attack_End()
    {
        EndShotAttack();
    }

    /// <summary>Shoots the controller's fan toward <paramref name="beginTargetPos"/>.</summary>
    public void SpawnBullet(Vector3 beginTargetPos)
    {
        var (position, _) = EnemyShot.LaunchPoint(_enemyInstance, _enemyInstance.Transform.Position, beginTargetPos);
        if (Controller is not { } controller)
            return;
        BeforeFan(controller);
        var baseRotation = controller.IsForceForward ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : _enemyInstance.Transform.Rotation;
        EnemyFan.Fan(baseRotation, controller.BulletCount, controller.ArcDegree, _fan);
        foreach (var rotation in _fan)
            Shoot(position, rotation);
    }

    /// <summary>A type that changes the fan before a volley does it here.</summary>
    protected virtual void BeforeFan(IFanShooter controller)
    {
    }

    protected virtual void Shoot(Vector3 position, Quaternion rotation) =>
        EnemyShot.Spawn(_enemyInstance, AttackParam.BulletType, position, rotation, null, ActorType.Invalid, AttackParam.HurtValue, AttackParam.HurtDelay);

    protected void FireNow(Vector3 aim)
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        SpawnBullet(aim);
    }
}

using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The aiming shooter's machine: while its attack winds up it keeps facing the main hero and draws a red aiming
/// line from its centre to the hero's (stopped by an obstacle in between); at the damage delay the line goes and one
/// bullet leaves along the monster's facing.
/// </summary>
public class AimmingShooterEnemyStateMachine : EnemyStateMachine<EnemyStateType>
{
    public const float AimRayLength = 50f;
    public static readonly Color AimColor = new(1f, 0.1f, 0.1f);

    private int _aimmingDrawLineId;
    private bool _attackBulletSpawned;
    private readonly DrawInfo _drawInfo = new() { Identifier = DrawIdentifier.FireLine };

    /// <summary>The aiming line's painter in the draw manager; 0 before the first line.</summary>
    public int AimmingDrawLineId => _aimmingDrawLineId;

    /// <summary>Where the aiming line ended the last time it was drawn.</summary>
    public Vector3 AimEnd { get; private set; }

    private static DrawManager Draw => Singleton<DrawManager>.Instance;

    protected override bool CanLaunchAttack() => base.CanLaunchAttack();

    /// <summary>Faces the main hero at once and draws the line to its centre, or to the obstacle in between.</summary>
    public void AimmingTarget()
    {
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        var toHero = hero.Transform.Position - _enemyInstance.Transform.Position;
        toHero.Y = 0f;
        if (toHero.LengthSquared() > 1e-8f)
            _enemyInstance.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(toHero));
        var start = _enemyInstance.GetLogicPosition(true);
        var end = hero.GetLogicPosition(true);
        var ray = end - start;
        var length = ray.Length();
        if (length > 1e-6f && Physics.Raycast(start, ray / length, out var hit, AimRayLength, LayerMask.GetMask(BulletStateMachine.OBSTACLE_LAYER_NAME))
            && Vector3.DistanceSquared(start, hit.Point) < length * length)
            end = hit.Point;
        AimEnd = end;
        _drawInfo.UniqueId = _aimmingDrawLineId;
        _aimmingDrawLineId = Draw.DrawLine(start, end, AimColor, _drawInfo);
    }

    protected void Override_State_Attack_Begin()
    {
        var a = RandomTool.NormalRandom(0.5f) ? 2 : 1;
        PlayAnimation(AttackStateName(a), "Attack", a);
        _attackBulletSpawned = false;
        _isRandomAttackB = a == 2;
        PlayAttackEffect(true);
        if (Target is { } target)
        {
            var aim = target.Transform.Position;
            Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay, _fireAimed ??= new DelayedCall<Vector3>(FireAimed), aim);
        }
        _struggleToAttackPlayerTime = 0f;
        AimmingTarget();
        Draw.ShowPainter(_aimmingDrawLineId);
    }

    private DelayedCall<Vector3>? _fireAimed;

    private void FireAimed(Vector3 aim)
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        _attackBulletSpawned = true;
        Draw.HidePainter(_aimmingDrawLineId);
        SpawnBullet(aim);
    }

    protected void Override_State_Attack_Update()
    {
        State_Attack_Update();
        if (!_attackBulletSpawned && IsState(Attack))
            AimmingTarget();
    }

    /// <summary>One bullet from the launch point along the monster's facing.</summary>
    public void SpawnBullet(Vector3 beginTargetPos)
    {
        var (position, _) = EnemyShot.LaunchPoint(_enemyInstance, _enemyInstance.Transform.Position, beginTargetPos);
        EnemyShot.Spawn(_enemyInstance, AttackParam.BulletType, position, _enemyInstance.Transform.Rotation, null, ActorType.Invalid,
            AttackParam.HurtValue, AttackParam.HurtDelay);
    }

    protected void Override_State_Attack_End()
    {
        Draw.HidePainter(_aimmingDrawLineId);
        EndShotAttack();
    }

    protected void Override_State_Dying_Begin()
    {
        State_Dying_Begin();
        Draw.HidePainter(_aimmingDrawLineId);
    }

    /// <summary>The machine is cleaned when the view goes: its painter goes with it.</summary>
    public override void Clean()
    {
        base.Clean();
        if (_aimmingDrawLineId != 0)
            Draw.StopDraw(_aimmingDrawLineId);
        _aimmingDrawLineId = 0;
    }
}

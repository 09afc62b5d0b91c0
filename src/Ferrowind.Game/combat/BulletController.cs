using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The one controller a projectile template carries beside its <see cref="Bullet"/>: before the bullet's first update
/// it builds the state machine, sets the default move strategy and enters the entry state.
/// </summary>
public class BulletController : Behaviour
{
    protected Bullet? _bullet;
    protected BulletStateMachine? _stateMachine;

    public BulletStateMachine? StateMachine => _stateMachine;

    protected virtual MoveStrategyType DefaultMoveStrategy => MoveStrategyType.DirectionMove;

    protected virtual BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Fly;

    protected virtual BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletStateMachine>();

    /// <summary>Set on the pending attack as its valid duration by the kinds that touch their victims again and again.</summary>
    protected virtual float RefreshAttackInterval => 0f;

    protected override void Start()
    {
        _bullet = GetComponent<Bullet>();
        if (_bullet is null)
            return;
        _stateMachine = CreateStateMachine();
        _bullet.Init(_stateMachine);
        if (_bullet.MoveController is { } move)
        {
            move.DefaultMoveStrategy = DefaultMoveStrategy;
            move.ChangeMoveStrategy(DefaultMoveStrategy);
        }
        _stateMachine.Init(_bullet, EntryState);
        if (RefreshAttackInterval > 0f && _bullet.AttackHandler is { } handler)
            handler.PendingAttackData.ValidDuration = RefreshAttackInterval;
    }
}

/// <summary>Flies out, spins and returns to its thrower, touching victims again every second.</summary>
public class BoomerangController : BulletController
{
    protected override float RefreshAttackInterval => 1f;
}

/// <summary>Hops from enemy to enemy, each hop halving its damage.</summary>
public class BounceBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.StartBounce;

    protected override float RefreshAttackInterval => 1f;
}

/// <summary>Circles its parent actor for its lifetime.</summary>
public class OrbitBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.OrbitMove;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Orbit;

    protected override float RefreshAttackInterval => 1f;
}

/// <summary>Homes on its parent actor.</summary>
public class LockTargetBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;
}

/// <summary>Grows in place to its target scale.</summary>
public class BulletZoomController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.ScaleMove;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Scale;
}

/// <summary>Arcs onto the main hero.</summary>
public class BulletParabolaController : BulletController
{
    public bool IsExplodeAfterHitGround;

    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.FlyParabola;
}

/// <summary>Strikes its parent actor like a locked shot and dies where it finishes, without an end effect.</summary>
public class ThunderContoller : BulletController
{
    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<ThunderStateMachine>();
}

/// <summary>Homes on its parent actor and bursts into <see cref="DamageZoneType"/> where it finishes.</summary>
public class BulletBoomContoller : BulletController
{
    public ObjectType DamageZoneType;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletBoomStateMachine>();
}

/// <summary>Links its owner, its parent actor and the enemies round the owner in a line, healing each in turn.</summary>
public class BulletChainController : BulletController
{
    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Chain;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletChainStateMachine>();
}

/// <summary>Flies straight and throws eight kernels round itself where it finishes.</summary>
public class BulletCornDiscController : BulletController
{
    public int _reserveHurtValue;

    /// <summary>The kernels' damage when the owner is not the corn boss.</summary>
    public int ReserveHurtValue => _reserveHurtValue;

    protected override BulletStateMachine CreateStateMachine() => BulletMachinePool.Take<BulletCornDiscStateMachine>();
}

using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;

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

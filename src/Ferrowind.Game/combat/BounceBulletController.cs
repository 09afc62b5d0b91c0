using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>Hops from enemy to enemy, each hop halving its damage.</summary>
public class BounceBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.StartBounce;

    protected override float RefreshAttackInterval => 1f;
}

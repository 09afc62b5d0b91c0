using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>Grows in place to its target scale.</summary>
public class BulletZoomController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.ScaleMove;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Scale;
}

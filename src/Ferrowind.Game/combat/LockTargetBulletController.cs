/*
 * Picks the free-move strategy and the lock-target entry state, and leaves the flight itself to
 * the base bullet controller.
 */
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>Homes on its parent actor.</summary>
public class LockTargetBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.LockTarget;
}

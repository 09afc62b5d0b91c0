/*
 * Picks the orbit move strategy and the orbit entry state, and sets the attack refresh interval to
 * 1; the base controller does the rest.
 */
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>Circles its parent actor for its lifetime.</summary>
public class OrbitBulletController : BulletController
{
    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.OrbitMove;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.Orbit;

    protected override float RefreshAttackInterval => 1f;
}

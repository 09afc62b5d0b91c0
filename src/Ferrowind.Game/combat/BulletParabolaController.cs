/*
 * Starts its projectile in the parabola flight under the free-move strategy.
 */
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>Arcs onto the main hero.</summary>
public class BulletParabolaController : BulletController
{
    /// <summary>
    /// When true, State_FlyParabola_End posts a damage zone.
    /// </summary>
    public bool IsExplodeAfterHitGround;

    protected override MoveStrategyType DefaultMoveStrategy => MoveStrategyType.FreeMoveTo;

    protected override BulletStateMachine.StateType EntryState => BulletStateMachine.StateType.FlyParabola;
}

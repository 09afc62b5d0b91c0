using Ferrowind.Engine.Curves;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a harmless monster that runs away and vanishes.</summary>
[EnemyType("RunningAway")]
public class RunningAwayEnemyController : EnemyController<RunningAwayEnemyStateMachine, RunningAwayEnemyStateMachine.StateType>
{
    // Template fields this type keeps but does not read.
    public float MoveDuration;
    public float MoveDistance;
    public AnimationCurve? MoveCurve;
    public float ChaseTimeBeforeTeleport;
    public float TeleportDelay;

    protected override RunningAwayEnemyStateMachine.StateType EntryState => RunningAwayEnemyStateMachine.StateType.Idle;
}

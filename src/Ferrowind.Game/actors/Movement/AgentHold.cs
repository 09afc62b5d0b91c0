/*
 * Parks a navigation agent while something else moves its actor, then hands control back. Take
 * remembers the avoidance type and Give restores it, so Give must follow a Take on the same
 * instance. Without an agent both do nothing.
 */
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>The direct moves' handling of the navigation agent: it follows the actor and leaves others alone meanwhile.</summary>
internal struct AgentHold
{
    private ObstacleAvoidanceType _desiredAvoidanceType;

    public void Take(NavMeshAgent? agent, Transform transform)
    {
        if (agent is null)
            return;
        agent.UpdateRotation = false;
        agent.UpdatePosition = false;
        _desiredAvoidanceType = agent.ObstacleAvoidanceType;
        agent.ObstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;
        agent.Warp(transform.Position);
    }

    public readonly void Give(NavMeshAgent? agent, Transform transform)
    {
        if (agent is null)
            return;
        agent.ObstacleAvoidanceType = _desiredAvoidanceType;
        agent.UpdateRotation = false;
        agent.UpdatePosition = true;
        // Position updates were off during the move, so the agent is set down where the actor now
        // stands.
        agent.Warp(transform.Position);
    }
}

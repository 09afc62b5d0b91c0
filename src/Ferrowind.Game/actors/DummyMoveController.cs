/*
 * Fills the IMoveController role for an actor that must stay where it is: destinations, speeds and
 * strategies are accepted and forgotten, and the transform given to Init is not touched. No state
 * is held, so the order of calls does not matter.
 */
using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Actors;

/// <summary>A move control that never moves and never reports arrival.</summary>
public sealed class DummyMoveController : IMoveController
{
    public bool HasNewDestination => false;
    public bool IsReachTargetPosition => false;
    public bool IsReachTargetRotation => false;
    /// <summary>
    /// Assigning has no effect; reading gives DirectionMove regardless.
    /// </summary>
    public MoveStrategyType DefaultMoveStrategy { get => MoveStrategyType.DirectionMove; set { } }
    /// <summary>
    /// Does not echo SetMoveDestination: after setting (3, 0, 4) it still reads (0, 0, 0).
    /// </summary>
    public Vector3 MoveDestination => Vector3.Zero;
    public bool DynamicHandleNewDestination { get => false; set { } }
    public bool StopWhenCollision => false;
    public void Init(Transform transform, Rigidbody? rigidbody, NavMeshAgent? agent, CharacterController? characterController) { }
    public void ChangeMoveStrategy(MoveStrategyType type) { }
    public void SetMoveDestination(Vector3 destination) { }
    public void SetMoveSpeed(float moveSpeed) { }
    public void SetRotateSpeed(float rotateSpeed) { }
    public void AllowUse() { }
    public void ForbidUse() { }
    public void ResetMoveDestination() { }
    public void Begin(MoveData moveData) { }
    public void End() { }
    public void Update() { }
    /// <summary>
    /// Does not become true after Begin or End, so a caller that polls it needs its own stop
    /// condition.
    /// </summary>
    public bool IsFinish() => false;
    public void Pause(bool pause) { }
    public void Restart() { }
}

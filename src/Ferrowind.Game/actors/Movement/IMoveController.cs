/*
 * Separates gameplay code from the strategy that carries out a move. Init comes first, then
 * ChangeMoveStrategy, Begin, and Update for every step until IsFinish; MoveController selects no
 * strategy before Init.
 */
using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>How gameplay moves an actor: choose a strategy, begin a move with its data, drive it, ask whether it finished.</summary>
public interface IMoveController
{
    bool HasNewDestination { get; }

    bool IsReachTargetPosition { get; }

    bool IsReachTargetRotation { get; }

    MoveStrategyType DefaultMoveStrategy { get; set; }

    Vector3 MoveDestination { get; }

    /// <summary>
    /// When true, Update passes a pending destination to the running strategy; otherwise it stays
    /// pending.
    /// </summary>
    bool DynamicHandleNewDestination { get; set; }

    bool StopWhenCollision { get; }

    void Init(Transform transform, Rigidbody? rigidbody, NavMeshAgent? agent, CharacterController? characterController);

    void ChangeMoveStrategy(MoveStrategyType type);

    /// <summary>
    /// Call it after Begin, because MoveController's Begin discards a pending destination.
    /// </summary>
    void SetMoveDestination(Vector3 destination);

    void SetMoveSpeed(float moveSpeed);

    void SetRotateSpeed(float rotateSpeed);

    void AllowUse();

    void ForbidUse();

    void ResetMoveDestination();

    void Begin(MoveData moveData);

    void End();

    void Update();

    bool IsFinish();

    void Pause(bool pause);

    void Restart();
}

using System.Numerics;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>One way of moving or turning an actor, run by its move controller from <c>Begin</c> until finished or ended.</summary>
public interface IMoveStrategy
{
    bool IsStart { get; }

    bool IsFinish { get; }

    bool IsReachTargetPosition { get; }

    bool IsReachTargetRotation { get; }

    void Begin(MoveData moveData);

    void End();

    void OnDestinationChange(MoveData moveData);

    void OnSpeedChange(float moveSpeed);

    void Update(MoveData moveData);

    void Enable();

    void Disable();

    bool CheckDestination(Vector3 destination);

    void Restart();
}

/*
 * Contract for one running effect: it is played, stopped and paused here, while its id, finish
 * flag and destruction event let a holder keep track of it.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>The root component of every effect's scene object.</summary>
public interface IEffector
{
    uint UniqueId { get; set; }

    bool IsSelfManaged { get; }

    Transform? FollowTransform { get; set; }

    GameObject SceneObjectInstance { get; }

    bool IsFinish { get; }

    event Action<uint>? OnDestroyAction;

    void Play(Vector3 scale, Transform? transform);

    void Stop(bool resetOnly);

    void Pause(bool pause);
}

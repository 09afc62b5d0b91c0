using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>Switches an actor's collision volumes and turns its attack volumes' contacts into offered attacks.</summary>
public interface ICollisionController
{
    void Init(ActorEntity owner, CollisionCollector? collector);

    void EnableCollision(CollisionLayer layer, bool enable);

    void EnableCollision(string name, bool enable);

    void EnableAllCollision(bool enable);

    void ScaleCollision(string name, float scale);

    void BindCollisionNotifier(string name, Action<Collider, Collider> handler);
}

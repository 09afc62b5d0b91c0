using Ferrowind.Engine.Physics;
using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Actors;

/// <summary>A collision control whose actor takes part in no collision: its volumes are switched off at set-up.</summary>
public sealed class DummyCollisionController : ICollisionController
{
    public void Init(ActorEntity owner, CollisionCollector? collector) => collector?.EnableAllCollision(false);
    public void EnableCollision(CollisionLayer layer, bool enable) { }
    public void EnableCollision(string name, bool enable) { }
    public void EnableAllCollision(bool enable) { }
    public void ScaleCollision(string name, float scale) { }
    public void BindCollisionNotifier(string name, Action<Collider, Collider> handler) { }
}

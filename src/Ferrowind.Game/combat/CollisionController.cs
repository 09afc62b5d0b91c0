using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>The collision controller every actor with volumes gets when it is linked.</summary>
public class CollisionController : ICollisionController
{
    private ActorEntity? _owner;
    private CollisionCollector? _collector;
    private Action<Collider, Collider>? _onAttackTarget;

    /// <summary>Back to what a new controller is, for an actor's next life.</summary>
    internal void Reset()
    {
        _owner = null;
        _collector = null;
    }

    public void Init(ActorEntity owner, CollisionCollector? collector)
    {
        _owner = owner;
        if (collector is null)
            return;
        _collector = collector;
        collector.SetOwner(owner);
        collector.BindAttackNotification(_onAttackTarget ??= OnAttackTarget);
    }

    public void EnableCollision(CollisionLayer layer, bool enable) => _collector?.EnableCollision(layer, enable);

    public void EnableCollision(string name, bool enable) => _collector?.EnableCollision(name, enable);

    public void EnableAllCollision(bool enable) => _collector?.EnableAllCollision(enable);

    public void ScaleCollision(string name, float scale) => _collector?.ScaleCollision(name, scale);

    public void BindCollisionNotifier(string name, Action<Collider, Collider> handler) =>
        _collector?.BindCollisionkNotification(name, handler);

    /// <summary>
    /// A contact of one of the owner's attack volumes. A body of no actor (a wall, a prop) is queued in the director
    /// as a miss; a body of another hittable actor (the locked target only, when there is one) is offered the attack.
    /// </summary>
    public void OnAttackTarget(Collider attackCollider, Collider targetCollider)
    {
        var owner = _owner;
        if (owner is null || owner.AttackHandler is not { } handler)
            return;
        var pending = handler.PendingAttackData;
        if (pending.UniqueId == 0)
            return;
        var victim = targetCollider.GetComponent<ColliderMarker>()?.Owner;
        if (victim is null)
        {
            // A snapshot, not the pending record itself: a later contact in the same frame would otherwise write its
            // victim into the queued miss and the director would resolve it as a second hit.
            var miss = pending.Clone();
            miss.AttackDirection = attackCollider.Transform.Forward;
            miss.Killer = owner;
            miss.Victim = null;
            WorldManager.Instance.AttackCollisionDirector?.AddCollisionData(miss);
            return;
        }
        if (victim.DamageHandler is not { } damage || ReferenceEquals(victim, owner))
            return;
        if (owner.TargetDamage is { } only && !ReferenceEquals(only, victim))
            return;
        pending.AttackDirection = attackCollider.Transform.Forward;
        var relative = victim.Transform.Position - (owner.OwnerActor ?? owner).Transform.Position;
        relative.Y = 0f;
        pending.AttackRelativeVector = relative;
        pending.Killer = owner;
        pending.Victim = victim;
        damage.AddDamage(pending);
    }
}

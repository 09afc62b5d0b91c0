using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>A displayed lobby hero's pick volume: a ray that meets it within the distance picks that hero.</summary>
public sealed class HeroSelection : Behaviour
{
    public ObjectType _heroType = ObjectType.Invalid;
    public Collider? _selectionCollider;

    public ObjectType HeroType => _heroType;

    private readonly RaycastHit[] _hits = new RaycastHit[16];

    /// <summary>Whether the ray meets this hero's own collider within the distance, whatever stands in front of it.</summary>
    public bool IsSelect(Ray ray, float maxDistance)
    {
        if (_selectionCollider is null || _selectionCollider.IsDestroyed) return false;
        var hits = _hits;
        var count = Physics.RaycastNonAlloc(ray.Origin, ray.Direction, hits, maxDistance);
        for (var i = 0; i < count; i++)
            if (hits[i].Collider == _selectionCollider) return true;
        return false;
    }
}

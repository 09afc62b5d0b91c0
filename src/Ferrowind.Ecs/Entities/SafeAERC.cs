namespace Ferrowind.Ecs.Entities;

/// <summary>
/// Reference counting that records every owner, so a double retain or a release by a stranger is
/// caught where it happens instead of surfacing later as an entity reused while still held.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public SafeAERC(Entity entity) => _entity = entity;

    public int retainCount => _owners.Count;

    /// <summary>The owners holding the entity now.</summary>
    public IReadOnlyCollection<object> owners => _owners;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EcsException(
                "Entity " + _entity + " is already retained by " + owner + "!",
                "An owner may retain an entity only once; release it before retaining it again.");
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EcsException(
                "Entity " + _entity + " is not retained by " + owner + "!",
                "An owner may release an entity only after retaining it.");
        }
    }
}

namespace Ferrowind.Ecs.Entities;

/// <summary>
/// Reference counting that records every owner, so a double retain or a release by a stranger is
/// caught where it happens instead of surfacing later as an entity reused while still held.
/// </summary>
/// <remarks>
/// An entity has a handful of owners (its context, the groups and indices it is in, a collector or two), so they
/// are kept in a short array searched by reference: cheaper to make than a hash set, and kept with the entity when
/// its context reuses it.
/// </remarks>
public sealed class SafeAERC : IAERC
{
    private const int FirstCapacity = 8;

    private readonly Entity _entity;
    private object[] _owners = new object[FirstCapacity];
    private int _count;

    public SafeAERC(Entity entity) => _entity = entity;

    public int retainCount => _count;

    /// <summary>The owners holding the entity now, in no particular order.</summary>
    public IReadOnlyCollection<object> owners => new ArraySegment<object>(_owners, 0, _count);

    public void Retain(object owner)
    {
        if (IndexOf(owner) >= 0)
        {
            throw new EcsException(
                "Entity " + _entity + " is already retained by " + owner + "!",
                "An owner may retain an entity only once; release it before retaining it again.");
        }

        if (_count == _owners.Length)
            Array.Resize(ref _owners, _count * 2);
        _owners[_count++] = owner;
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner);
        if (index < 0)
        {
            throw new EcsException(
                "Entity " + _entity + " is not retained by " + owner + "!",
                "An owner may release an entity only after retaining it.");
        }

        _count--;
        _owners[index] = _owners[_count];
        _owners[_count] = null!;
    }

    private int IndexOf(object owner)
    {
        var owners = _owners;
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(owners[i], owner))
                return i;
        }

        return -1;
    }
}

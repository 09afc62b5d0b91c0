using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>A world object the main hero takes or uses with the use control: a world item, a chest, the altar.</summary>
public interface IPickable
{
    /// <summary>The object comes into the hero's reach (true) or leaves it (false); it shows or hides its label.</summary>
    void ReadyToPickUp(bool isReady);

    /// <summary>The hero takes or uses the object; true when that succeeded (the hero could pay, say).</summary>
    bool PickUp(Hero user);
/// <summary>The hero's pick-up trigger has left the object.</summary>
    void ExitTrigger();
}

/// <summary>
/// The objects the main hero stands next to and can take, in order of arrival and at most
/// <see cref="_maxPickableCount"/> of them: its pick-up trigger adds the pickables of colliders tagged as chests or
/// items and removes them when it leaves, and the use control takes the first one.
/// </summary>
public class PickHandler : Behaviour, ITriggerHandler
{
    public int _maxPickableCount = 1;
    public string _chestColliderTag = "Chest";
    public string _iteamColliderTag = "Item";
    private readonly List<IPickable> _pickableGpeList = new();
    private Hero? _thisHero;

    /// <summary>The objects in reach, first to be taken first.</summary>
    public IReadOnlyList<IPickable> Pickables => _pickableGpeList;

    private Hero? ThisHero => _thisHero ??= GetComponent<Hero>();

    /// <summary>Takes the first object in reach; one that refuses stays first for the next press.</summary>
    public void PickUp(Hero user)
    {
        if (_pickableGpeList.Count == 0)
            return;
        var first = _pickableGpeList[0];
        if (!first.PickUp(user))
            return;
        first.ReadyToPickUp(false);
        Remove(first);
    }

    /// <summary>Forgets every object without telling them (the hero moves to another level).</summary>
    public void Clear() => _pickableGpeList.Clear();

    public void OnTriggerEnter(Collider other)
    {
        if (Pickable(other) is { } pickable)
            Add(pickable);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Pickable(other) is not { } pickable)
            return;
        Remove(pickable);
        pickable.ExitTrigger();
    }

    /// <summary>The pickable of a chest's or item's collider, for the main hero only.</summary>
    private IPickable? Pickable(Collider other)
    {
        if (ThisHero is not { } hero || !ReferenceEquals(WorldManager.Instance.HeroDirector?.GetMainHero(), hero))
            return null;
        var owner = other.GameObject;
        if (owner.Tag != _chestColliderTag && owner.Tag != _iteamColliderTag)
            return null;
        return owner.GetComponentInParent<IPickable>();
    }

    private void Add(IPickable pickable)
    {
        if (_pickableGpeList.Count >= _maxPickableCount || _pickableGpeList.Contains(pickable))
            return;
        pickable.ReadyToPickUp(true);
        _pickableGpeList.Add(pickable);
    }

    private void Remove(IPickable pickable)
    {
        pickable.ReadyToPickUp(false);
        _pickableGpeList.Remove(pickable);
    }
}

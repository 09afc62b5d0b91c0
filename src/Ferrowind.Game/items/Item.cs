using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items;

/// <summary>Base of the items a hero holds during a run; roles such as being active are interfaces on top.</summary>
public class Item
{
    /// <summary>The kind of item.</summary>
    public ItemType Type { get; init; }

    /// <summary>The active-item slot the item sits in; <see cref="ActiveItemType.None"/> until it is equipped.</summary>
    public ActiveItemType EquipActiveItemType { get; set; } = ActiveItemType.None;

    /// <summary>How many copies the item stacks.</summary>
    public int Count { get; private set; }

    /// <summary>Takes the new stack count.</summary>
    public virtual void Restack(int count) => Count = count;

    /// <summary>The item leaves the inventory.</summary>
    public virtual void Remove()
    {
    }
}

/// <summary>An item that acts once when it is added and is not stored (a potion, a card's reward).</summary>
public interface IAffectImmediately
{
    void Affect(Ferrowind.Game.Actors.ActorEntity owner, int count);
}

/// <summary>A timed item of the temporary map.</summary>
public interface ISkillItem
{
    /// <summary>Seconds left before the item runs out.</summary>
    float RemainingTime { get; }
}

/// <summary>An item that amends every attack buff its hero arms.</summary>
public interface IAttackBuffRelated
{
    void Affect(ref AttackBuff buff);
}

/// <summary>An item that amends the spawn requests (bullets, zones, ghosts) its hero owns.</summary>
public interface IContinuedRelated
{
    void Affect(ref AttackBuff buff);
}

/// <summary>An item that reacts when its hero takes a hit.</summary>
public interface IDefenceRelated
{
    void Affect(Ferrowind.Game.Actors.ActorEntity owner, Ferrowind.Game.Actors.ActorHealth health);
}

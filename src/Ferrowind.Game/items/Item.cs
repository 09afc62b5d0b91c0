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

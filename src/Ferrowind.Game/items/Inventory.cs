using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Game.Items;

/// <summary>One kind of item in a map, with its stack count.</summary>
public sealed class ItemData
{
    public Item? Item;
    public int Count;
}

/// <summary>Makes the item object of an item type.</summary>
public static class ItemFactory
{
    public static Item CreateItem(ItemType type) => Tool.IsActiveItem(type) ? new ActiveItem { Type = type } : new Item { Type = type };
}

/// <summary>
/// A hero's run inventory: the permanent items and the temporary (timed) ones, each item type to its stack. Adding
/// makes the item when it is new, applies an item that acts at once instead of storing it, restacks it and tells
/// the listeners; removing lowers the stack and drops the item at 0.
/// </summary>
public class Inventory : Behaviour
{
    /// <summary>Usable active-item slots: A and B.</summary>
    public int EquipActiveItemCount = 2;

    private ActorEntity? _owner;
    private ItemSettings? _settings;
    private IDisposable? _usingActiveItem;

    public Dictionary<ItemType, ItemData> ItemMap { get; } = new();

    public Dictionary<ItemType, ItemData> TemporaryItemMap { get; } = new();

    /// <summary>(item, slot, new count, added count, entries in the permanent map).</summary>
    public event Action<ItemType, ActiveItemType, int, int, int>? OnAddItemAction;

    /// <summary>(item, slot, count left, removed count as a negative number).</summary>
    public event Action<ItemType, ActiveItemType, int, int>? OnRemoveItemAction;

    public event Action? OnCleanInventoryAction;

    public ActorEntity? Owner => _owner;

    public ItemSettings? Settings => _settings;

    /// <summary>Keeps the owner; a local owner's used active items copy their own count into their entry.</summary>
    public void Init(ActorEntity owner, ItemSettings? settings)
    {
        _owner = owner;
        _settings = settings;
        _usingActiveItem?.Dispose();
        _usingActiveItem = owner.IsLocal
            ? MessageCenter.Instance.ObserveOn(LogicMessageType.StartUsingActiveItem).Subscribe(this, static (msg, inventory) =>
            {
                if (msg.DataAs<StartUsingActiveItemData>()?.Item is { } item && inventory.ItemMap.TryGetValue(item.Type, out var entry) && ReferenceEquals(entry.Item, item))
                    entry.Count = item.Count;
            })
            : null;
    }

    public void AddItem(ItemType type, int count, ActiveItemType slot, bool isFromTalent)
    {
        if (!ItemMap.TryGetValue(type, out var entry))
            entry = new ItemData { Item = ItemFactory.CreateItem(type) };
        if (entry.Item is IAffectImmediately immediate)
        {
            if (_owner is not null)
                immediate.Affect(_owner, count);
            return;
        }
        entry.Count += count;
        entry.Item!.Restack(entry.Count);
        if (slot is ActiveItemType.ActiveItemType_A or ActiveItemType.ActiveItemType_B)
            entry.Item.EquipActiveItemType = slot;
        ItemMap[type] = entry;
        if (!isFromTalent)
            OnAddItemAction?.Invoke(type, entry.Item.EquipActiveItemType, entry.Count, count, ItemMap.Count);
    }

    public void AddTemporaryItem(ItemType type, int count)
    {
        if (!TemporaryItemMap.TryGetValue(type, out var entry))
            TemporaryItemMap[type] = entry = new ItemData { Item = ItemFactory.CreateItem(type) };
        entry.Count += count;
        entry.Item!.Restack(entry.Count);
        OnAddItemAction?.Invoke(type, ActiveItemType.None, entry.Count, count, ItemMap.Count);
    }

    public void RemoveItem(ItemType type, int count)
    {
        if (!ItemMap.TryGetValue(type, out var entry))
            return;
        entry.Count -= count;
        var slot = entry.Item?.EquipActiveItemType ?? ActiveItemType.None;
        if (entry.Count <= 0)
        {
            entry.Count = 0;
            entry.Item?.Remove();
            ItemMap.Remove(type);
        }
        else
        {
            entry.Item?.Restack(entry.Count);
        }
        OnRemoveItemAction?.Invoke(type, slot, entry.Count, -count);
    }

    public void RemoveTempItem(ItemType type, int count)
    {
        if (!TemporaryItemMap.TryGetValue(type, out var entry))
            return;
        entry.Count -= count;
        if (entry.Count <= 0)
        {
            entry.Item?.Remove();
            TemporaryItemMap.Remove(type);
        }
        else
        {
            entry.Item?.Restack(entry.Count);
        }
    }

    /// <summary>Adds to the item that sits in the slot.</summary>
    public void PowerupItem(int count, ActiveItemType slot)
    {
        if (GetEquipActiveItem(slot) is { Item: { } item } entry)
            AddItem(item.Type, count, slot, false);
    }

    /// <summary>Takes the slot's item out of the inventory and drops it into the world.</summary>
    public void DropItem(ActiveItemType slot)
    {
        if (GetEquipActiveItem(slot) is not { Item: { } item } entry)
            return;
        ItemMap.Remove(item.Type);
        OnRemoveItemAction?.Invoke(item.Type, slot, 0, -entry.Count);
        ItemDropped?.Invoke(item);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem, item);
    }

    /// <summary>Raised with a dropped item, before the drop request goes out (the hero unequips it).</summary>
    public event Action<Item>? ItemDropped;

    public ItemData? GetItem(ItemType type) => ItemMap.GetValueOrDefault(type);

    public ItemData? GetTempItem(ItemType type) => TemporaryItemMap.GetValueOrDefault(type);

    public IEnumerable<KeyValuePair<ItemType, ItemData>> GetActiveItems() => ItemMap.Where(pair => pair.Value.Item is ActiveItem);

    /// <summary>The first slot from A on that holds no item, else <see cref="ActiveItemType.None"/>.</summary>
    public ActiveItemType GetAvailableEquipActiveItem()
    {
        for (var slot = 1; slot <= EquipActiveItemCount && slot < (int)ActiveItemType.Count; slot++)
        {
            if (GetEquipActiveItem((ActiveItemType)slot) is null)
                return (ActiveItemType)slot;
        }
        return ActiveItemType.None;
    }

    /// <summary>The permanent entry whose item sits in the slot.</summary>
    public ItemData? GetEquipActiveItem(ActiveItemType slot)
    {
        foreach (var entry in ItemMap.Values)
        {
            if (entry.Item?.EquipActiveItemType == slot)
                return entry;
        }
        return null;
    }

    public void ResetLogic()
    {
        ItemMap.Clear();
        TemporaryItemMap.Clear();
        OnCleanInventoryAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        _usingActiveItem?.Dispose();
        _usingActiveItem = null;
    }
}

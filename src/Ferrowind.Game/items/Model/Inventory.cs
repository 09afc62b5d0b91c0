using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Model;

/// <summary>
/// A hero's run inventory, never saved: the regular items, kept until removed, and the temporary ones, which expire
/// copy by copy, each a map from item kind to its entry in the order the entries were added (the order in which the
/// hero applies the items' roles). It makes items through <see cref="ItemFactory"/>, tells them every new total,
/// runs their per-frame effects and timers, answers the hero's queries and reports every change by three events.
/// </summary>
public class Inventory : Behaviour
{
    /// <summary>Active slots offered from A on.</summary>
    public int EquipActiveItemCount = 1;

    private Hero? _owner;
    private ItemSettings _itemSettings = new();
    private readonly OrderedDictionary<ItemType, ItemData> _itemMap = new();
    private readonly OrderedDictionary<ItemType, ItemData> _temporaryitemMap = new();
    private readonly List<ItemType> _expired = new();
    private readonly List<IDisposable> _handlers = new();

    /// <summary>(item, slot, count after the addition, added count, entries in the regular map).</summary>
    public event Action<ItemType, ActiveItemType, int, int, int>? OnAddItemAction;

    /// <summary>(item, slot, count left (0 when the entry is gone), change: the removed count negated, or the dropped count).</summary>
    public event Action<ItemType, ActiveItemType, int, int>? OnRemoveItemAction;

    public event Action? OnCleanInventoryAction;

    public Hero? Owner => _owner;

    public ItemSettings Settings => _itemSettings;

    public OrderedDictionary<ItemType, ItemData> ItemMap => _itemMap;

    public OrderedDictionary<ItemType, ItemData> TemporaryItemMap => _temporaryitemMap;

    /// <summary>
    /// Keeps the owner and the tuning asset (its defaults when the world has none); a local owner's inventory
    /// takes the active item that starts, the world item that waits for a slot and the bottle that is spent.
    /// </summary>
    public void Init(Hero heroInstance, ItemSettings? itemSettings)
    {
        _owner = heroInstance;
        _itemSettings = itemSettings ?? new ItemSettings();
        ReleaseHandlers();
        if (!heroInstance.IsLocal)
            return;
        var center = MessageCenter.Instance;
        _handlers.Add(center.Register(LogicMessageType.StartUsingActiveItem, OnStartUsingActiveItem, this));
        _handlers.Add(center.Register(LogicMessageType.WaittingPickupItem, OnWaittingPickupItem, this));
        _handlers.Add(center.Register(LogicMessageType.ConsumItem, OnConsumItem, this));
    }

    // ---- queries ----------------------------------------------------------------------------------------------

    public ItemData? GetItem(ItemType itemType) => _itemMap.GetValueOrDefault(itemType);

    public ItemData? GetTempItem(ItemType itemType) => _temporaryitemMap.GetValueOrDefault(itemType);

    /// <summary>The regular entries whose item is fired from a slot, in map order.</summary>
    public IEnumerable<KeyValuePair<ItemType, ItemData>> GetActiveItems()
    {
        foreach (var pair in _itemMap)
            if (pair.Value.Item is { } item && ItemRoles.IsActiveItem(item))
                yield return pair;
    }

    /// <summary>The first active entry whose item sits in the slot.</summary>
    public ItemData? GetEquipActiveItem(ActiveItemType slot)
    {
        foreach (var pair in _itemMap)
            if (pair.Value.Item is { } item && ItemRoles.IsActiveItem(item) && item.EquipActiveItemType == slot)
                return pair.Value;
        return null;
    }

    /// <summary>The entries in slot A and then slot B, each when present.</summary>
    public List<ItemData> GetEquipActiveItem()
    {
        var list = new List<ItemData>(2);
        if (GetEquipActiveItem(ActiveItemType.ActiveItemType_A) is { } a)
            list.Add(a);
        if (GetEquipActiveItem(ActiveItemType.ActiveItemType_B) is { } b)
            list.Add(b);
        return list;
    }

    /// <summary>The first slot from A up to <see cref="EquipActiveItemCount"/> with nothing in it, else <see cref="ActiveItemType.None"/>.</summary>
    public ActiveItemType GetAvailableEquipActiveItem()
    {
        for (var slot = 1; slot <= EquipActiveItemCount; slot++)
            if (GetEquipActiveItem((ActiveItemType)slot) is null)
                return (ActiveItemType)slot;
        return ActiveItemType.None;
    }

    // ---- changes ----------------------------------------------------------------------------------------------

    /// <summary>
    /// Adds copies to the regular map: an item that acts at once does so and is not stored; any other is stacked
    /// with the new total, reported unless it comes from a talent, and its timer restarts.
    /// </summary>
    public virtual void AddItem(ItemType itemType, int addCount, ActiveItemType activeItemType, bool isFromTalent)
    {
        if (!_itemMap.TryGetValue(itemType, out var entry))
        {
            if (ItemFactory.Create(itemType) is not { } made)
                return;
            entry = new ItemData { Item = made };
        }
        var item = entry.Item!;
        entry.Count += addCount;
        if (item is IAffectImmediately immediate)
        {
            if (_owner is not null)
                immediate.AffectImmediately(_owner);
            return;
        }
        item.Stack(_itemSettings, (uint)Math.Max(entry.Count, 0));
        _itemMap[itemType] = entry;
        if (!isFromTalent)
            OnAddItem(itemType, activeItemType, entry.Count, addCount);
        item.StartTimer();
    }

    /// <summary>Adds copies to the temporary map; always reported.</summary>
    public void AddTemporaryItem(ItemType itemType, int addCount)
    {
        if (!_temporaryitemMap.TryGetValue(itemType, out var entry))
        {
            if (ItemFactory.Create(itemType) is not { } made)
                return;
            entry = new ItemData { Item = made };
        }
        var item = entry.Item!;
        entry.Count += addCount;
        if (item is IAffectImmediately immediate)
        {
            if (_owner is not null)
                immediate.AffectImmediately(_owner);
            return;
        }
        item.Stack(_itemSettings, (uint)Math.Max(entry.Count, 0));
        _temporaryitemMap[itemType] = entry;
        OnAddItem(itemType, ActiveItemType.None, entry.Count, addCount);
        item.StartTimer();
    }

    /// <summary>Adds copies to the item in the slot, when one sits there.</summary>
    public virtual void PowerupItem(int addCount, ActiveItemType activeItemType)
    {
        if (GetEquipActiveItem(activeItemType) is { Item: { } item })
            AddItem(item.ItemType, addCount, activeItemType, false);
    }

    /// <summary>Takes copies away; below 1 the item is removed and the entry goes.</summary>
    public void RemoveItem(ItemType itemType, int removeCount)
    {
        if (!_itemMap.TryGetValue(itemType, out var entry))
            return;
        entry.Count -= removeCount;
        var slot = entry.Item?.EquipActiveItemType ?? ActiveItemType.None;
        if (entry.Count < 1)
        {
            if (_owner is not null)
                entry.Item?.Remove(_owner);
            entry.Item?.Release();
            _itemMap.Remove(itemType);
            OnRemoveItem(itemType, slot, 0, -removeCount);
        }
        else
        {
            entry.Item?.Stack(_itemSettings, (uint)entry.Count);
            OnRemoveItem(itemType, slot, entry.Count, -removeCount);
        }
    }

    /// <summary>Spends uses: like a removal, but an entry spent to 0 or below stays and its item is not removed.</summary>
    public void ConsumItem(ItemType itemType, int removeCount)
    {
        if (!_itemMap.TryGetValue(itemType, out var entry))
            return;
        entry.Count -= removeCount;
        var slot = entry.Item?.EquipActiveItemType ?? ActiveItemType.None;
        if (entry.Count < 1)
        {
            OnRemoveItem(itemType, slot, 0, -removeCount);
        }
        else
        {
            entry.Item?.Stack(_itemSettings, (uint)entry.Count);
            OnRemoveItem(itemType, slot, entry.Count, -removeCount);
        }
    }

    /// <summary>Takes temporary copies away without an event; below 1 the item is removed and the entry goes.</summary>
    public void RemoveTempItem(ItemType itemType, int removeCount)
    {
        if (!_temporaryitemMap.TryGetValue(itemType, out var entry))
            return;
        entry.Count -= removeCount;
        if (entry.Count < 1)
        {
            if (_owner is not null)
                entry.Item?.Remove(_owner);
            entry.Item?.Release();
            _temporaryitemMap.Remove(itemType);
        }
        else
        {
            entry.Item?.Stack(_itemSettings, (uint)entry.Count);
        }
    }

    /// <summary>Drops the item in the slot into the world: the entry goes, the hero unequips it and a drop is requested.</summary>
    public void DropItem(ActiveItemType activeItemType)
    {
        if (GetEquipActiveItem(activeItemType) is not { Item: { } item } entry)
            return;
        if (_itemMap.Remove(item.ItemType))
            OnRemoveItem(item.ItemType, activeItemType, 0, entry.Count);
        item.Release();
        _owner?.UnEquipActiveItem(item);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToDropItem,
            new DropItemData { ActorEntity = _owner, ItemType = item.ItemType, ItemQuantity = entry.Count });
    }

    /// <summary>Empties both maps; the items' lasting effects stay, their message subscriptions are let go.</summary>
    public void ResetLogic()
    {
        ReleaseItems(_itemMap);
        ReleaseItems(_temporaryitemMap);
        _itemMap.Clear();
        _temporaryitemMap.Clear();
        OnCleanInventory();
    }

    // ---- per frame ---------------------------------------------------------------------------------------------

    /// <summary>
    /// Affecting regular items act; temporary items advance their timers and act, and each one whose time is up
    /// loses one copy (so an expired item loses a copy a frame until it is gone).
    /// </summary>
    protected override void Update() => UpdateItems();

    /// <summary>The per-frame update of the items; the component's own update calls it once a frame.</summary>
    public void UpdateItems()
    {
        if (_owner is not { } owner)
            return;
        for (var i = 0; i < _itemMap.Count; i++)
        {
            if (_itemMap.GetAt(i).Value.Item is { IsAffecting: true } item)
                item.Update(owner);
        }
        _expired.Clear();
        for (var i = 0; i < _temporaryitemMap.Count; i++)
        {
            var (key, entry) = _temporaryitemMap.GetAt(i);
            if (entry.Item is not { } item)
                continue;
            item.TimeUpdate();
            if (item.IsDurationFinished)
                _expired.Add(key);
            if (item.IsAffecting)
                item.Update(owner);
        }
        foreach (var key in _expired)
            RemoveTempItem(key, 1);
    }

    // ---- events and handlers ------------------------------------------------------------------------------------

    protected virtual void OnAddItem(ItemType itemType, ActiveItemType activeItemType, int count, int addCount) =>
        OnAddItemAction?.Invoke(itemType, activeItemType, count, addCount, _itemMap.Count);

    protected virtual void OnRemoveItem(ItemType itemType, ActiveItemType activeItemType, int count, int change) =>
        OnRemoveItemAction?.Invoke(itemType, activeItemType, count, change);

    protected virtual void OnCleanInventory() => OnCleanInventoryAction?.Invoke();

    private void OnStartUsingActiveItem(Message msg)
    {
        if (msg.Data is StartUsingActiveItemData { Item: { } item } && _itemMap.TryGetValue(item.ItemType, out var entry))
            entry.Count = (int)item.Count;
    }

    private void OnWaittingPickupItem(Message msg)
    {
        if (msg.Data is not WaittingPickupItemData { GpeItem: { } pickup } data)
            return;
        // The slot that holds the type, else the first free one (A, then B); with both held by other types the
        // slot-choice dialog answers.
        foreach (var entry in GetEquipActiveItem())
        {
            if (entry.Item is { } held && held.ItemType == pickup.ItemType)
            {
                pickup.ActiveItemType = held.EquipActiveItemType;
                return;
            }
        }
        var free = GetAvailableEquipActiveItem();
        if (free != ActiveItemType.None)
        {
            pickup.ActiveItemType = free;
            return;
        }
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowSelectItemView, data);
    }

    private void OnConsumItem(Message msg)
    {
        if (msg.Data is ConsumItemData data)
            ConsumItem(data.ItemType, data.ConsumCount);
    }

    private static void ReleaseItems(OrderedDictionary<ItemType, ItemData> map)
    {
        foreach (var entry in map.Values)
            entry.Item?.Release();
    }

    private void ReleaseHandlers()
    {
        foreach (var handler in _handlers)
            handler.Dispose();
        _handlers.Clear();
    }

    protected override void OnDestroy()
    {
        ReleaseHandlers();
        ReleaseItems(_itemMap);
        ReleaseItems(_temporaryitemMap);
    }
}

using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Heroes;

// The hero fronts its run inventory: pickups, active items in their slots, queries, and the inventory's events
// turned into messages for the heads-up display.
public partial class Hero
{
    private Inventory? _inventory;

    public Inventory? Inventory => _inventory;

    /// <summary>Active items gained with both slots held, waiting for the slot-choice dialog's answer.</summary>
    public IReadOnlyList<IWaitingPickup> WaitingActiveItems => _waitingActiveItems;

    private readonly List<WaitingActiveItem> _waitingActiveItems = new();

    private void InitInventory()
    {
        if (_inventory is not { } inventory)
            return;
        inventory.Init(this, WorldManager.Instance.WorldData?.ItemSettings);
        inventory.OnAddItemAction -= OnAddItemInInventory;
        inventory.OnRemoveItemAction -= OnRemoveItemInInventory;
        inventory.OnCleanInventoryAction -= OnCleanInventory;
        inventory.OnAddItemAction += OnAddItemInInventory;
        inventory.OnRemoveItemAction += OnRemoveItemInInventory;
        inventory.OnCleanInventoryAction += OnCleanInventory;
        foreach (var type in EquipmentAttribute.Skills ?? [])
            inventory.AddItem(type, 1, ActiveItemType.None, false);
        foreach (var type in TalentAttribute.Skills ?? [])
            inventory.AddItem(type, 1, ActiveItemType.None, true);
    }

    // ---- pickups and removal ----------------------------------------------------------------------------------

    /// <summary>
    /// Adds a picked-up item. An active item not held yet goes into the first free slot, A then B; with both held
    /// it waits for the slot-choice dialog (<see cref="AddActiveItem(ItemType, int)"/>).
    /// </summary>
    public void PickUpItem(ItemType itemType, int addCount, ActiveItemType activeItemType)
    {
        if (_inventory is not { } inventory)
            return;
        if (Tool.IsActiveItem(itemType) && activeItemType is ActiveItemType.None && inventory.GetItem(itemType) is null)
            AddActiveItem(itemType, addCount);
        else
            inventory.AddItem(itemType, addCount, activeItemType, false);
        if (WorldManager.Instance.CameraManager is { Enabled: true })
            PlaySound(AudioClipType.Hero_GetItem);
    }

    public void PickUpTempItem(ItemType itemType, int addCount) => _inventory?.AddTemporaryItem(itemType, addCount);

    /// <summary>A skill point: gained when the hero holds none, else dropped at the hero's feet.</summary>
    public void PickUpXuLing() => _heroSkillVariation?.TryToPickUpSkillItem();

    public void PowerupItem(int addCount, ActiveItemType activeItemType) => _inventory?.PowerupItem(addCount, activeItemType);

    /// <summary>Removes the item's whole stack from the permanent map.</summary>
    public void RemoveItem(ItemType itemType)
    {
        if (_inventory?.GetItem(itemType) is { } entry)
            _inventory.RemoveItem(itemType, entry.Count);
    }

    public void RemoveTempItem(ItemType itemType)
    {
        if (_inventory?.GetTempItem(itemType) is { } entry)
            _inventory.RemoveTempItem(itemType, entry.Count);
    }

    // ---- active items -----------------------------------------------------------------------------------------

    /// <summary>
    /// An active item gained from anywhere: more copies of one held are added to it; a new one takes the first free
    /// slot, A then B; with both slots held it waits, and the slot-choice dialog is asked (<c>ShowSelectItemView</c>
    /// with the waiting item). When the dialog writes a slot into the waiting item, the item held there is dropped
    /// and the new one takes its place.
    /// </summary>
    public void AddActiveItem(ItemType itemType, int count)
    {
        if (_inventory is not { } inventory)
            return;
        if (inventory.GetItem(itemType) is { Item: { } held })
        {
            inventory.AddItem(itemType, count, held.EquipActiveItemType, false);
            return;
        }
        var slot = inventory.GetAvailableEquipActiveItem();
        if (slot != ActiveItemType.None)
        {
            inventory.AddItem(itemType, count, slot, false);
            EquipeActiveItem(slot, itemType);
            return;
        }
        var waiting = new WaitingActiveItem(this, itemType, count);
        _waitingActiveItems.Add(waiting);
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowSelectItemView, new WaittingPickupItemData { GpeItem = waiting });
    }

    private void OnActiveItemSlotChosen(WaitingActiveItem waiting)
    {
        if (!_waitingActiveItems.Remove(waiting) || _inventory is not { } inventory)
            return;
        var slot = waiting.ActiveItemType;
        if (inventory.GetEquipActiveItem(slot) is { Item: { } held } && held.ItemType != waiting.ItemType)
            inventory.DropItem(slot);
        inventory.AddItem(waiting.ItemType, waiting.Count, slot, false);
        EquipeActiveItem(slot, waiting.ItemType);
    }

    /// <summary>An active item waiting for the slot it goes to; writing slot A or B hands it to the hero.</summary>
    private sealed class WaitingActiveItem(Hero hero, ItemType itemType, int count) : IWaitingPickup
    {
        private ActiveItemType _slot = ActiveItemType.None;

        public ItemType ItemType => itemType;

        public int Count => count;

        public ActiveItemType ActiveItemType
        {
            get => _slot;
            set
            {
                _slot = value;
                if (value is ActiveItemType.ActiveItemType_A or ActiveItemType.ActiveItemType_B)
                    hero.OnActiveItemSlotChosen(this);
            }
        }
    }

    public void AddActiveItem(ItemType itemType, int count, ActiveItemType activeItemType, bool isFromTalent) =>
        _inventory?.AddItem(itemType, count, activeItemType, isFromTalent);

    /// <summary>Puts a held active item into a slot; an anger-charged one starts taking the hero's anger.</summary>
    public void EquipeActiveItem(ActiveItemType activeItemType, ItemType itemType)
    {
        if (_inventory?.GetItem(itemType)?.Item is not ActiveItem item)
            return;
        item.EquipActiveItemType = activeItemType;
        if (ItemRoles.CouldAnger(item))
            _angerController.Add((IActiveItemAnger)item);
        MessageCenter.Instance.PostMessage(LogicMessageType.EquipeActiveItem, new EquipeActiveItemData { ActiveItemType = activeItemType, Item = item });
    }

    public void UnEquipActiveItem(Item item)
    {
        if (item is IActiveItemAnger anger)
            _angerController.Remove(anger);
    }

    /// <summary>Fires the active item of the slot when it is available.</summary>
    public void TriggerActiveItem(TriggerActiveItemData data)
    {
        var slot = (ActiveItemType)data.ActiveItemType;
        if (_inventory?.GetEquipActiveItem(slot)?.Item is not ActiveItem item || !item.IsAvailable(this))
            return;
        item.Trigger(this);
        MessageCenter.Instance.PostMessage(LogicMessageType.StartUsingActiveItem, new StartUsingActiveItemData { ActiveItemType = slot, Item = item });
    }

    /// <summary>Refills every active item by half its count again, at least to its most.</summary>
    public void RecoverActiveItem()
    {
        if (_inventory is not { } inventory)
            return;
        foreach (var (type, entry) in inventory.GetActiveItems().ToList())
        {
            var item = (ActiveItem)entry.Item!;
            inventory.AddItem(type, Math.Max(item.MaxCount, (int)(item.Count * 1.5f)), item.EquipActiveItemType, false);
        }
    }

    // ---- queries ----------------------------------------------------------------------------------------------

    public int GetItemCount(ItemType itemType) => _inventory?.GetItem(itemType)?.Count ?? 0;

    public TimeSpan GetItemTimer(ItemType itemType) =>
        _inventory?.GetTempItem(itemType)?.Item is ISkillItem timed ? TimeSpan.FromSeconds(timed.RemainingTime) : TimeSpan.Zero;

    public IEnumerable<ItemData> GetAllItemInInventory() => _inventory?.ItemMap.Values ?? (IEnumerable<ItemData>)[];

    public List<ItemData> GetAllItemInInventory(out List<ItemData> items) => items = GetAllItemInInventory().ToList();

    public IEnumerable<ItemData> GetAllTempItemInInventory() => _inventory?.TemporaryItemMap.Values ?? (IEnumerable<ItemData>)[];

    public bool IsItemExist(ItemType itemType) => _inventory?.ItemMap.ContainsKey(itemType) ?? false;

    // ---- inventory events -------------------------------------------------------------------------------------

    private void OnAddItemInInventory(ItemType type, ActiveItemType slot, int count, int added, int entries)
    {
        if (!_isMainHero)
            return;
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroInventoryItemChanged, new InventoryItemChangedData
        {
            ItemType = type,
            ActiveItemType = slot,
            ItemCount = count,
            ChangeCount = added,
            TotalItemCount = entries,
        });
        var info = Ferrowind.Game.Ui.Localization.LocalizationManager.Instance?.GetLocalizeText((int)type + 1000);
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { Info = info });
    }

    private void OnRemoveItemInInventory(ItemType type, ActiveItemType slot, int left, int removed)
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroInventoryItemChanged, new InventoryItemChangedData
            {
                ItemType = type,
                ActiveItemType = slot,
                ItemCount = left,
                ChangeCount = removed,
            });
    }

    private void OnCleanInventory()
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroInventoryClean, null);
    }
}

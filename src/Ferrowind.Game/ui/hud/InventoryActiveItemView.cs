/*
 * Shows the hero's active items by reacting to the view model's events. Equipping clears the
 * slot's former icon, places a new one under the cell's mount and subscribes the fire effect and
 * gauge to the item's charge. Two records must stay in step: the inherited icon map, keyed by item
 * type, and the charge subscriptions, keyed by slot. Init has to run before Start, which attaches
 * the handlers only if a view model is present; OnDestroy detaches them and drops the remaining
 * charge subscriptions.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The active-item bar: the item equipped in each slot with its count and charge gauge, a fire effect and a sound
/// when a slot is fully charged, and the empty-slot background of a slot without an item. The slot is given by the
/// hero (0 = A, 1 = B), not taken from the number of icons. The mobile layout's cells hold each icon under their
/// child "Mount".
/// </summary>
public class InventoryActiveItemView : InventoryItemPanel
{
    public GameObject? _iconUITemplate;
    public Transform? _mobileBackgroundParent;
    public GameObject? _pcDisplay, _mobileDisplay;
    public GameObject? _pcAngerFireA, _pcAngerFireB, _mobileAngerFireA, _mobileAngerFireB;
    private IInventoryActiveItemViewModel? _viewModel;
    private IDisposable? _cooldownWatch;
    /// <summary>
    /// Keeps the item and the exact delegates attached to it, so that Unfollow can detach them
    /// after the icon map has dropped the item. Gauge is null when the icon has no ItemAngerUI.
    /// </summary>
    private readonly Dictionary<int, (ActiveItem Item, Action<int, int> Fire, Action<int, int>? Gauge)> _charged = new();

    public GameObject? AngerFireA => _mobileAngerFireA;
    public GameObject? AngerFireB => _mobileAngerFireB;

    [Inject]
    public void Init(IInventoryActiveItemViewModel viewModel) => _viewModel = viewModel;

    protected override void Start()
    {
        base.Start();
        if (_viewModel is { } model)
        {
            model.EquipItem += OnEquipItem;
            model.StartUsingActiveItem += OnStartUsingActiveItem;
            model.ItemChanged += OnItemChanged;
            model.InventoryCleanAction += OnInventoryClean;
        }
        _cooldownWatch = MessageCenter.Instance.Register(LogicMessageType.CooldownReset, _ => OnCooldownReset(), this);
        _pcDisplay?.SetActive(false);
        _mobileDisplay?.SetActive(true);
        AngerFireA?.SetActive(false);
        AngerFireB?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_viewModel is { } model)
        {
            model.EquipItem -= OnEquipItem;
            model.StartUsingActiveItem -= OnStartUsingActiveItem;
            model.ItemChanged -= OnItemChanged;
            model.InventoryCleanAction -= OnInventoryClean;
        }
        _cooldownWatch?.Dispose();
        // The keys are copied first because Unfollow removes entries from the dictionary being
        // walked.
        foreach (var slot in _charged.Keys.ToList()) Unfollow(slot);
    }

    /// <summary>
    /// Returns the "Mount" child rather than the cell itself, so the icon is child 0 here, not
    /// child 1 as in the base panel. RemoveItemView relies on this.
    /// </summary>
    public override Transform? GetSlotPosition(int index)
    {
        var cells = _mobileBackgroundParent ?? _backgroundParent?.Transform;
        if (cells is null || index < 0 || index >= cells.ChildCount) return null;
        return cells.GetChild(index).Find("Mount");
    }

    public override void RemoveItemView(int slot)
    {
        if (GetSlotPosition(slot) is { ChildCount: > 0 } mount) GameObject.Destroy(mount.GetChild(0).GameObject);
    }

    /// <summary>The cell of a slot, or null.</summary>
    public ActiveItemGridUI? Cell(int slot)
    {
        var cells = _mobileBackgroundParent ?? _backgroundParent?.Transform;
        return cells is not null && slot >= 0 && slot < cells.ChildCount ? cells.GetChild(slot).GameObject.GetComponent<ActiveItemGridUI>() : null;
    }

    /// <summary>
    /// Passes int.MaxValue as the maximum, which leaves the count without a practical limit.
    /// </summary>
    public void AddItem(int slot, ItemType type, int count) => AddItem(_iconUITemplate!, slot, type, count, int.MaxValue);

    public void AddItem(GameObject template, int slot, ItemType type, int count, int maximum)
    {
        // A type already shown keeps its icon and its slot; only the maximum and the amount are
        // updated.
        if (_iconInstanceMap.TryGetValue(type, out var shown))
        {
            if (shown.IconUI is { } existing)
            {
                existing.MaxCount = maximum;
                existing.SetItemAmount(count);
            }
            return;
        }
        if (IconInstanceCount >= _maxItemSlotCount || GetSlotPosition(slot) is not { } mount) return;
        var copy = GameObject.Instantiate(template, mount);
        copy.SetActive(true);
        var record = Display?.GetItemDisplayInfo(type);
        // The slot cannot be negative here, since GetSlotPosition has already rejected such an
        // index; only the array's length is left to check.
        if (_lockImages.Length > slot) _lockImages[slot].SetActive(false);
        var icon = copy.GetComponent<CommonIconUI>();
        if (icon is not null)
        {
            icon.MaxCount = maximum;
            icon.SetImage(record?.IconSprite);
            icon.SetItemAmount(count);
            // Binding the slot number lets the inherited StartShowTip find the hovered item
            // through GetItemType.
            if (_mouseHoverTip is not null && icon.ColliderButton is { } collider) _mouseHoverTip.BindMouseEvent(collider, slot);
        }
        copy.GetComponent<ItemAngerUI>()?.SetImage(record?.IconSprite);
        if (copy.GetComponent<ActiveItemButton>() is { } button) button.Index = slot;
        _iconInstanceMap[type] = new ItemIconInstanceData { SlotIndex = slot, IconUI = icon };
        Cell(slot)?.HideItemBg();
    }

    public void OnEquipItem(int slot, ActiveItem item)
    {
        // The former item leaves the map before AddItem runs. Otherwise two types could claim one
        // slot, and equipping the same type again would only update the old icon.
        if (GetItemType(slot, out var sitting))
        {
            _iconInstanceMap.Remove(sitting);
            RemoveItemView(slot);
            Unfollow(slot);
        }
        // Items that stack by intension are limited by level, the others by count.
        var maximum = item.StackType == StackType.StackType_Intension ? item.MaxLevel : item.MaxCount;
        AddItem(_iconUITemplate!, slot, item.ItemType, (int)item.Count, maximum);
        // Without an icon, for instance when no mount exists for the slot, the item's charge is
        // not followed.
        if (!_iconInstanceMap.TryGetValue(item.ItemType, out var shown) || shown.IconUI is not { } icon) return;
        // Drops a subscription still recorded for this slot when the map lists no item there;
        // overwriting the entry would lose the delegates needed to detach it.
        Unfollow(slot);
        Action<int, int> fire = slot switch
        {
            0 => OnAngerValueChangedSlot0,
            1 => OnAngerValueChangedSlot1,
            _ => static (_, _) => { },
        };
        item.AngerChanged += fire;
        var gauge = icon.GetComponent<ItemAngerUI>();
        Action<int, int>? follow = gauge is null ? null : gauge.OnAngerValueChanged;
        if (follow is not null) item.AngerChanged += follow;
        _charged[slot] = (item, fire, follow);
        // Comes after both handlers are attached and recorded, so any charge change it raises
        // reaches the new gauge.
        if (follow is not null) item.Refresh();
    }

    public void OnStartUsingActiveItem(int slot, ActiveItem item)
    {
        if (_iconInstanceMap.TryGetValue(item.ItemType, out var shown)) shown.IconUI?.SetItemAmount((int)item.Count);
    }

    public void OnItemChanged(int count, ItemType type)
    {
        if (_iconInstanceMap.TryGetValue(type, out var shown)) shown.IconUI?.SetItemAmount(count);
    }

    public void OnCooldownReset()
    {
        foreach (var data in _iconInstanceMap.Values)
            data.IconUI?.GetComponent<CooldownUI>()?.CooldownEnd();
    }

    public void OnInventoryClean()
    {
        // Runs while the map is still filled, because its loop is bounded by the number of icons.
        ResetActiveInventory();
        foreach (var slot in _charged.Keys.ToList()) Unfollow(slot);
        foreach (var data in _iconInstanceMap.Values)
            if (data.IconUI is { } icon) GameObject.Destroy(icon.GameObject);
        _iconInstanceMap.Clear();
        // Walks the cells instead of the icons, so a lone item in slot 1 gets its background back
        // too. The loop ends at the first index without an ActiveItemGridUI.
        for (var slot = 0; Cell(slot) is { } cell; slot++) cell.ShowItemBg();
    }

    public void ResetActiveInventory()
    {
        AngerFireA?.SetActive(false);
        AngerFireB?.SetActive(false);
        for (var i = 0; i < IconInstanceCount; i++) Cell(i)?.ShowItemBg();
    }

    public void ShowPowerup(bool show)
    {
        for (var i = 0; i < IconInstanceCount; i++) Cell(i)?.ShowPowerup(show);
    }

    public void OnAngerValueChangedSlot0(int current, int maximum) => Fire(AngerFireA, current, maximum);

    public void OnAngerValueChangedSlot1(int current, int maximum) => Fire(AngerFireB, current, maximum);

    private static void Fire(GameObject? fire, int current, int maximum)
    {
        // Only an exact match counts as full: 99 of 100 turns the effect off, 100 of 100 turns it
        // on. The sound plays on each report of a full charge, not just on the first.
        fire?.SetActive(current == maximum);
        if (current == maximum) AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_ActiveItem0);
    }

    private void Unfollow(int slot)
    {
        // Removes the entry and fetches it in one step; a slot with no entry is ignored, so
        // callers need not check first.
        if (!_charged.Remove(slot, out var followed)) return;
        followed.Item.AngerChanged -= followed.Fire;
        if (followed.Gauge is not null) followed.Item.AngerChanged -= followed.Gauge;
    }
}

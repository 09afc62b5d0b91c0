/*
 * Turns inventory messages into icons and counters on the page. Init subscribes the handlers,
 * which check the payload and pass it to AddItem, RemoveItem, ItemReacting or Clean. These change
 * a panel first and write the counters after, because the counters are read back from the panels'
 * icon counts. Show and Resume open and close the page, and OnDestroy drops the subscriptions made
 * in Init.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The inventory page: a panel of the hero's ordinary items, a panel of event items, the reaction hint strip and
/// the counters. The inventory key (and the heads-up display's inventory button) toggles it; the hero's inventory
/// changes fill it, its item effects feed the hint strip, and the altar's dialog closing or the back key closes it.
/// </summary>
public class InventoryUI : ChildPage, IQuickEscape
{
    public InventoryItemPanel? _itemPanel, _eventItemPanel;
    public ItemReactingHintPanel? _itemReactingHintPanel;
    public GameObject? _iconUITemplate, _eventIconUITemplate, _itemReactingIconUITemplate;
    public Label? _enventItemCount, _normalItemCount, _totalItemCount;
    public InventoryButtonUI? _inventoryButtonUI;
    public Button? _closeBackGroundButton;
    public SimpleAnimationCtrl? _panelAnimationCtrl;
    public EventItemDialogUI? _eventItemDialogUI;
    private MessageCenter? _center;

    /// <summary>
    /// Reads the ordinary panel alone; event items join in only at WriteTotal.
    /// </summary>
    public int ItemCount => _itemPanel?.IconInstanceCount ?? 0;

    public bool IsOpen => GameObject.ActiveSelf;

    bool IQuickEscape.IsActive => IsOpen;

    /// <summary>The back key closes the page.</summary>
    public void Hide() => Resume();

    [Inject]
    public void Init(MessageCenter center)
    {
        // Kept so that OnDestroy can leave the same centre.
        _center = center;
        center.Register(LogicMessageType.InventoryHotkeyPressed, OnInventoryHotkeyPressed);
        center.Register(LogicMessageType.HideSacrificeItem, OnHideSacifice);
        center.Register(LogicMessageType.MainHeroInventoryItemChanged, OnInventoryItemChanged);
        center.Register(LogicMessageType.MainHeroInventoryClean, OnInventoryClean);
        center.Register(LogicMessageType.ItemReacting, OnItemReacting);
    }

    protected override void StartUp()
    {
        base.StartUp();
        _closeBackGroundButton?.OnClick.AddListener(Resume);
    }

    protected override void OnDestroy()
    {
        // Without Init there is no centre and nothing to undo. Each line below pairs with one in
        // Init, so a message registered there needs its counterpart here.
        if (_center is not { } center) return;
        center.UnRegister(LogicMessageType.InventoryHotkeyPressed, OnInventoryHotkeyPressed);
        center.UnRegister(LogicMessageType.HideSacrificeItem, OnHideSacifice);
        center.UnRegister(LogicMessageType.MainHeroInventoryItemChanged, OnInventoryItemChanged);
        center.UnRegister(LogicMessageType.MainHeroInventoryClean, OnInventoryClean);
        center.UnRegister(LogicMessageType.ItemReacting, OnItemReacting);
    }

    public override void Show()
    {
        base.Show();
        _panelAnimationCtrl?.Play();
    }

    public override void Resume()
    {
        // Closing can be asked for while the page is already closed, for example by
        // HideSacrificeItem. The button and the dialog are then left alone, and only the base call
        // runs.
        if (GameObject.ActiveSelf)
        {
            _inventoryButtonUI?.CloseInventory();
            _eventItemDialogUI?.ForceStopDialog();
        }
        base.Resume();
    }

    private void OnInventoryHotkeyPressed(Message msg)
    {
        if (GameObject.ActiveSelf) Resume();
        else Show();
    }

    private void OnHideSacifice(Message msg) => Resume();

    private void OnInventoryItemChanged(Message msg)
    {
        if (msg.Data is not InventoryItemChangedData data) return;
        // The count is what remains, not the change: 2 goes to AddItem even if the hero held 3
        // before, and 0 goes to RemoveItem.
        if (data.ItemCount < 1) RemoveItem(data.ItemType, data.ItemCount);
        else AddItem(data.ItemType, data.ItemCount);
    }

    private void OnInventoryClean(Message msg) => Clean();

    private void OnItemReacting(Message msg)
    {
        if (msg.Data is ItemReactingData data) ItemReacting(data.ItemType);
    }

    public void AddItem(ItemType type, int count)
    {
        // An active item matches neither branch: it gets no icon here, and only the total is
        // rewritten.
        if (Tool.IsEventItem(type))
        {
            if (_eventItemPanel is not null && _eventIconUITemplate is not null) _eventItemPanel.AddItem(_eventIconUITemplate, type, count);
            WriteEventCount();
        }
        else if (!Tool.IsActiveItem(type))
        {
            if (_itemPanel is not null && _iconUITemplate is not null) _itemPanel.AddItem(_iconUITemplate, type, count);
            _normalItemCount?.SetNumber(ItemCount);
        }
        WriteTotal();
    }

    public void RemoveItem(ItemType type, int remaining)
    {
        // Only ordinary items lose an icon here; for active and event items just the total is
        // rewritten.
        if (!Tool.IsActiveItem(type) && !Tool.IsEventItem(type))
        {
            // A caller that passes 1 or more keeps the icon and gets only the recount and the
            // rearranging.
            if (remaining < 1) _itemPanel?.RemoveItem(type);
            _normalItemCount?.SetNumber(ItemCount);
            _itemPanel?.Rearrange();
        }
        WriteTotal();
    }

    public void ItemReacting(ItemType type)
    {
        if (_itemReactingIconUITemplate is not null) _itemReactingHintPanel?.AddItem(_itemReactingIconUITemplate, type);
    }

    public void Clean()
    {
        // The panels are emptied before the counters are written, since WriteEventCount and
        // WriteTotal read the live icon counts.
        _itemPanel?.Clean();
        _eventItemPanel?.Clean();
        _itemReactingHintPanel?.Clean();
        _normalItemCount?.SetNumber(0);
        WriteEventCount();
        WriteTotal();
    }

    private void WriteEventCount()
    {
        if (_enventItemCount is null) return;
        Span<char> text = stackalloc char[16];
        // Writes "held/limit" into the stack buffer. With 3 icons and 20 slots, n is 1, the slash
        // makes it 2, m is 2, and the first 4 characters read 3/20. A missing panel counts as 0/0.
        var events = _eventItemPanel?.IconInstanceCount ?? 0;
        events.TryFormat(text, out var n);
        text[n++] = '/';
        (_eventItemPanel?.MaxItemSlotCount ?? 0).TryFormat(text[n..], out var m);
        _enventItemCount.SetText(text[..(n + m)]);
    }

    private void WriteTotal()
    {
        // The page's label and the inventory button get the same sum: 5 ordinary and 2 event icons
        // show as 7 on both.
        var total = ItemCount + (_eventItemPanel?.IconInstanceCount ?? 0);
        _totalItemCount?.SetNumber(total);
        _inventoryButtonUI?.SetCount(total);
    }
}

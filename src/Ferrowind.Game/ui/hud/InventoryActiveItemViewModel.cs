using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Active;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>What the active-item bar listens to: slots are 0 (A) and 1 (B).</summary>
public interface IInventoryActiveItemViewModel
{
    event Action<int, ActiveItem>? EquipItem;
    event Action<int, ActiveItem>? StartUsingActiveItem;
    event Action<int, ItemType>? ItemChanged;
    event Action? InventoryCleanAction;
}

/// <summary>
/// Turns the hero's active-item messages into the bar's four events: an item taking a slot, an item starting to
/// act, a count change and the inventory's clean-up. It leaves the message centre when the container goes.
/// </summary>
public sealed class InventoryActiveItemViewModel : IInventoryActiveItemViewModel, IDisposable
{
    private readonly MessageCenter _center;

    public InventoryActiveItemViewModel(MessageCenter center)
    {
        _center = center;
        center.Register(LogicMessageType.EquipeActiveItem, OnEquip);
        center.Register(LogicMessageType.StartUsingActiveItem, OnStartUsing);
        center.Register(LogicMessageType.MainHeroInventoryItemChanged, OnItemChanged);
        center.Register(LogicMessageType.MainHeroInventoryClean, OnClean);
    }

    public event Action<int, ActiveItem>? EquipItem;
    public event Action<int, ActiveItem>? StartUsingActiveItem;
    public event Action<int, ItemType>? ItemChanged;
    public event Action? InventoryCleanAction;

    public void Dispose()
    {
        _center.UnRegister(LogicMessageType.EquipeActiveItem, OnEquip);
        _center.UnRegister(LogicMessageType.StartUsingActiveItem, OnStartUsing);
        _center.UnRegister(LogicMessageType.MainHeroInventoryItemChanged, OnItemChanged);
        _center.UnRegister(LogicMessageType.MainHeroInventoryClean, OnClean);
    }

    private void OnEquip(Message msg)
    {
        if (msg.Data is EquipeActiveItemData { Item: { } item } data) EquipItem?.Invoke((int)data.ActiveItemType - 1, item);
    }

    private void OnStartUsing(Message msg)
    {
        if (msg.Data is StartUsingActiveItemData { Item: { } item } data) StartUsingActiveItem?.Invoke((int)data.ActiveItemType - 1, item);
    }

    private void OnItemChanged(Message msg)
    {
        if (msg.Data is InventoryItemChangedData data) ItemChanged?.Invoke(data.ItemCount, data.ItemType);
    }

    private void OnClean(Message msg) => InventoryCleanAction?.Invoke();
}

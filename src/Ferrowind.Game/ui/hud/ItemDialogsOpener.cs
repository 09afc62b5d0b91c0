using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// Opens the item dialogs when the game asks: the slot choice for every active item gained with both slots held
/// (one at a time: a second one waits for the first answer), and the altar's dialog with its offer beside the
/// inventory page. It leaves the message centre with its object.
/// </summary>
public class ItemDialogsOpener : Behaviour
{
    public SelectItemUI? _selectItemUI;
    public SacrificeItemUI? _sacrificeItemUI;
    public InventoryUI? _inventoryUI;
    private readonly Queue<IWaitingPickup> _waiting = new();
    private MessageCenter? _center;

    public int WaitingCount => _waiting.Count;

    [Inject]
    public void Init(MessageCenter center)
    {
        _center = center;
        center.Register(LogicMessageType.ShowSelectItemView, OnShowSelectItemView);
        center.Register(LogicMessageType.GenerateSacrificeItems, OnGenerateSacrificeItems);
    }

    protected override void OnDestroy()
    {
        _center?.UnRegister(LogicMessageType.ShowSelectItemView, OnShowSelectItemView);
        _center?.UnRegister(LogicMessageType.GenerateSacrificeItems, OnGenerateSacrificeItems);
    }

    private void OnShowSelectItemView(Message msg)
    {
        if (msg.Data is not WaittingPickupItemData { GpeItem: { } item }) return;
        _waiting.Enqueue(item);
        OpenNext();
    }

    private void OnGenerateSacrificeItems(Message msg)
    {
        if (msg.Data is not GenerateSacrificeItemsData data || _sacrificeItemUI is null) return;
        if (_inventoryUI is { IsOpen: false } page) page.Show();
        _sacrificeItemUI.GameObject.SetActive(true);
        _sacrificeItemUI.Init(data.Items ?? [], data.Price, data.PriceForRefresh, data.GpeEntity);
    }

    protected override void Update()
    {
        if (_waiting.Count > 0) OpenNext();
    }

    private void OpenNext()
    {
        if (_selectItemUI is null || _selectItemUI.GameObject.ActiveSelf || _waiting.Count == 0) return;
        var item = _waiting.Dequeue();
        _selectItemUI.GameObject.SetActive(true);
        _selectItemUI.Init(item);
        if (WorldManager.Instance.WorldData is { } world) world.IsSelectItem = true;
    }
}

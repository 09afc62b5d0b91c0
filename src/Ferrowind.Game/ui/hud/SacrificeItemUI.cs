/*
 * Gathers the two halves of an item exchange from messages, checks them against the main hero's
 * gold and posts the outcome. OnEnable opens the subscriptions that OnDisable drops, and Init
 * supplies the offer, both prices and the altar. The selection handlers fill acquireItem and
 * sacrificeItem, which CheckValidation tests before OnConfirm charges the hero. No item changes
 * hands here: the success message carries both types and the altar to whoever performs the swap.
 * Hide and Resume both end in Close.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Controls;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The altar's dialog: the player takes one of the offered items, gives up one of the own items (pressed on the
/// inventory page) and pays the price in run gold; a paid refresh draws a new offer. Every close resets both
/// choices and tells the page and the altar (<c>HideSacrificeItem</c>).
/// </summary>
public class SacrificeItemUI : ChildPage, IQuickEscape
{
    /// <summary>
    /// Ids of localized texts, looked up by Notify when a request is refused.
    /// </summary>
    public const int ItemNotChosenText = 8, ItemNotEnoughText = 9, GoldNotEnoughText = 10;

    public Transform? _itemsParent;
    public readonly List<CommonIconUI> _itemsInBag = new();
    public InventorySacrificeItemView? SelectSacrificeItemView;
    public Image? ProvideSacrificeItem;
    public Label? PriceText, PriceForRefreshText;
    public GameObject? PayForRefresh;
    public Button? ConfirmButton, CancelButton, RefreshButton;
    public int Price;
    /// <summary>
    /// A negative price means no refresh is offered: Init hides its panel and CheckValidation
    /// refuses. Zero is a free refresh.
    /// </summary>
    public int priceForRefresh = -1;
    /// <summary>
    /// ItemType.Count stands for "nothing chosen" in both fields.
    /// </summary>
    public ItemType acquireItem = ItemType.Count, sacrificeItem = ItemType.Count;
    public CoreEntity? entity;
    private readonly List<IDisposable> _watches = new();

    public bool IsActive => GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        var center = MessageCenter.Instance;
        _watches.Add(center.Register(LogicMessageType.InventoryItemSelected, OnInventoryItemSelected, this));
        _watches.Add(center.Register(LogicMessageType.SacrificeItemSelected, OnSacrificeItemSelected, this));
        _watches.Add(center.Register(LogicMessageType.CleanLevel, _ => Hide(), this));
        _watches.Add(center.Register(LogicMessageType.JoystickPressUI, _ => OnJoystickPressUI(), this));
        _watches.Add(center.Register(LogicMessageType.RefreshSacrificeItems, OnRefreshSacrificeItems, this));
        // Goes through Resume, not Hide, so the base page's own Resume runs too.
        _watches.Add(center.Register(LogicMessageType.HideSacrificeItemLabel, _ => Resume(), this));
        ConfirmButton?.OnClick.AddListener(OnConfirm);
        CancelButton?.OnClick.AddListener(OnCancel);
        RefreshButton?.OnClick.AddListener(OnRefresh);
        CollectBag();
    }

    protected override void OnDisable()
    {
        ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        CancelButton?.OnClick.RemoveListener(OnCancel);
        RefreshButton?.OnClick.RemoveListener(OnRefresh);
        // The list must be emptied as well as disposed, because the next OnEnable adds a full new
        // set to it.
        foreach (var watch in _watches) watch.Dispose();
        _watches.Clear();
    }

    /// <summary>
    /// Replaces the whole offer; slot i receives items[i]. An empty array leaves the view cleared
    /// and the earlier first selection untouched.
    /// </summary>
    public void Init(ItemType[] items, int price, int refreshPrice, CoreEntity? altar)
    {
        SelectSacrificeItemView?.Clean();
        CollectBag();
        for (var i = 0; i < items.Length; i++) SelectSacrificeItemView?.AddItem(i, items[i]);
        // IconMap is keyed by item type, not slot, so the first icon is found through items[0]. It
        // gets the focus for key or gamepad navigation.
        if (items.Length > 0 && SelectSacrificeItemView?.IconMap.GetValueOrDefault(items[0])?.IconUI is { } first)
        {
            _firstSelectUI = first.GameObject;
            EventSystem.Current?.SetSelectedGameObject(first.GameObject);
        }
        Price = price;
        PriceText?.SetNumber(price);
        PriceForRefreshText?.SetNumber(refreshPrice);
        PayForRefresh?.SetActive(refreshPrice >= 0);
        priceForRefresh = refreshPrice;
        entity = altar;
    }

    /// <summary>
    /// Takes a fresh snapshot of the bag's icons. OnJoystickPressUI searches this list, so it must
    /// be rebuilt when the bag's icons may have changed.
    /// </summary>
    private void CollectBag()
    {
        _itemsInBag.Clear();
        if (_itemsParent is not null) _itemsInBag.AddRange(_itemsParent.GameObject.GetComponentsInChildren<CommonIconUI>());
    }

    private void OnInventoryItemSelected(Message msg)
    {
        if (msg.Data is not InventoryItemSelectedData data) return;
        sacrificeItem = data.ItemType;
        ShowProvided(data.ItemSprite);
    }

    /// <summary>
    /// The gamepad route to the same choice: the first collected icon that is selected and has an
    /// InventoryButton becomes the sacrifice. If none qualifies, the earlier choice stays.
    /// </summary>
    private void OnJoystickPressUI()
    {
        foreach (var icon in _itemsInBag)
            if (icon.IsSelect && icon.GetComponent<InventoryButton>() is { } button)
            {
                sacrificeItem = button.ItemType;
                ShowProvided(button.ItemSprite);
                return;
            }
    }

    /// <summary>
    /// Changes only the picture; callers set sacrificeItem themselves before calling.
    /// </summary>
    private void ShowProvided(Ferrowind.Engine.Assets.Sprite? sprite)
    {
        if (ProvideSacrificeItem is null) return;
        ProvideSacrificeItem.Sprite = sprite;
        ProvideSacrificeItem.GameObject.SetActive(true);
    }

    private void OnSacrificeItemSelected(Message msg)
    {
        if (msg.Data is SacrificeItemSelectedData data) acquireItem = data.ItemType;
    }

    /// <summary>
    /// Swaps the offered items while the dialog stays open; prices and altar keep the values Init
    /// gave them. A payload without items leaves the current offer standing.
    /// </summary>
    private void OnRefreshSacrificeItems(Message msg)
    {
        if (msg.Data is not RefreshSacrificeItemData { Items: { } items }) return;
        SelectSacrificeItemView?.Clean();
        CollectBag();
        for (var i = 0; i < items.Length; i++) SelectSacrificeItemView?.AddItem(i, items[i]);
        if (items.Length > 0 && SelectSacrificeItemView?.IconMap.GetValueOrDefault(items[0])?.IconUI is { } first)
            _firstSelectUI = first.GameObject;
    }

    private static Hero? MainHero => WorldManager.Instance.HeroDirector?.GetMainHero();

    /// <summary>Whether the exchange (or the refresh) may go ahead; a refusal shows its one notification.</summary>
    public bool CheckValidation(bool refresh)
    {
        // A missing hero counts as having 0 gold, so only a price of 0 or less passes the gold
        // test then.
        var gold = MainHero?.Attribute.Gold ?? 0;
        if (refresh)
        {
            if (priceForRefresh < 0) return false;
            if (gold >= priceForRefresh) return true;
            Notify(GoldNotEnoughText);
            return false;
        }
        // The checks run in this order and stop at the first failure, so one press gives one
        // notification. With both items chosen and a price of 50, 50 gold passes and 49 is
        // refused.
        if (acquireItem == ItemType.Count) return Notify(ItemNotChosenText);
        if (sacrificeItem == ItemType.Count) return Notify(ItemNotEnoughText);
        if (gold < Price) return Notify(GoldNotEnoughText);
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a check can notify and refuse in one statement.
    /// </summary>
    private static bool Notify(int id)
    {
        var text = LocalizationManager.Instance?.GetLocalizeText(id) ?? "";
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { Info = text });
        return false;
    }

    /// <summary>
    /// The gold is taken and the message posted before Hide, because closing resets both choices to
    /// ItemType.Count and the message would then carry nothing.
    /// </summary>
    public void OnConfirm()
    {
        if (!CheckValidation(false)) return;
        MainHero?.Attribute.ConsumeGold(Price);
        MessageCenter.Instance.PostMessage(LogicMessageType.SacrificeItemSuccessful, new SascrificeItemSuccessfulData { AcquireItem = acquireItem, SacrificeItem = sacrificeItem, GpeEntity = entity });
        Hide();
    }

    public void OnRefresh()
    {
        // The hero is tested again because validation lets a free refresh pass without one: price
        // 0 against 0 gold succeeds, yet there is nobody to charge. The dialog stays open for the
        // new offer.
        if (!CheckValidation(true) || MainHero is not { } hero || hero.Attribute.Gold < priceForRefresh) return;
        hero.Attribute.ConsumeGold(priceForRefresh);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToRefreshSacrificeItems, new TryToRefreshSacrificeItemData { GpeEntity = entity });
    }

    public void OnCancel() => Hide();

    /// <summary>
    /// Passing the current state keeps a CleanLevel message or a repeated call from announcing a
    /// close twice.
    /// </summary>
    public void Hide() => Close(GameObject.ActiveSelf);

    public override void Resume()
    {
        // Read before base.Resume, so whatever that does to the object cannot hide from Close that
        // the dialog was open.
        var open = GameObject.ActiveSelf;
        base.Resume();
        Close(open);
    }

    // Resets both choices; a dialog that was open tells the page and the altar it closed.
    private void Close(bool wasOpen)
    {
        acquireItem = sacrificeItem = ItemType.Count;
        ProvideSacrificeItem?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        // Posted last, so receivers find the choices reset and the dialog inactive.
        if (wasOpen) MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItem);
    }
}

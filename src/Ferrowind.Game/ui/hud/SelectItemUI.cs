/*
 * Asks which slot a new active item should take and writes the answer onto the waiting item
 * itself. The opener hands the item to Init; the slot then arrives as a TryToPickItem message,
 * whose handler stores it in the item's ActiveItemType and closes the dialog. The sacrifice button
 * and its key combination only flip InSacrifice, which is copied to the item together with the
 * slot. Update watches the same item and closes the dialog once it is answered or destroyed.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The slot choice for an active item gained while both slots are held: it shows the hero's two items and the
/// new one; pressing a slot (or its key) sends the new item there, the sacrifice button marks the choice as a
/// sacrifice, cancel leaves the new item where it is. Opened on <c>ShowSelectItemView</c> by its opener.
/// </summary>
public class SelectItemUI : Behaviour
{
    /// <summary>
    /// The source bar: Init copies its icons into SelfItemView, and its icon count decides whether
    /// a sacrifice is possible.
    /// </summary>
    public InventoryActiveItemView? InventoryActiveItemView;
    public InventoryActiveItemView? SelfItemView;
    /// <summary>
    /// Stays set after the dialog closes, until the next Init replaces it.
    /// </summary>
    public IWaitingPickup? GpeItem;
    public Button? CancelButton, SacrificeButton;
    public GameObject? SacrificeBackgroud, ActiveItemText, Seperator;
    public Label? _hotKey;
    /// <summary>
    /// These only choose the keys named in the hint. The action itself is triggered by the
    /// Hold_Use_Combination message, so changing them does not rebind it.
    /// </summary>
    public KeyAction _keyAction1 = KeyAction.Hold, _keyAction2 = KeyAction.Use;
    public Image? sacrificeImage, NewItemImage;
    public Label? NewItemName;
    public bool InSacrifice;
    private IDisposable? _sacrificeWatch, _pickWatch;

    protected override void OnEnable()
    {
        var center = MessageCenter.Instance;
        _sacrificeWatch = center.Register(LogicMessageType.Hold_Use_Combination, _ => OnSacrificeActiveItem(), this);
        _pickWatch = center.Register(LogicMessageType.TryToPickItem, OnTryToPickupItem, this);
        SacrificeButton?.OnClick.AddListener(OnSacrificeButtonClicked);
        CancelButton?.OnClick.AddListener(OnCancelButtonClicked);
        SacrificeBackgroud?.SetActive(false);
        Seperator?.SetActive(true);
        // Reset together with the background and separator above, so a sacrifice mark left by an
        // earlier opening does not carry over to the next item.
        InSacrifice = false;
        SetupHotkey();
    }

    protected override void OnDisable()
    {
        // Every way of closing passes here, so cancel and Update need not clear the flag
        // themselves.
        if (WorldManager.Instance.WorldData is { } world) world.IsSelectItem = false;
        _sacrificeWatch?.Dispose();
        _pickWatch?.Dispose();
        SacrificeButton?.OnClick.RemoveListener(OnSacrificeButtonClicked);
        CancelButton?.OnClick.RemoveListener(OnCancelButtonClicked);
    }

    /// <summary>Shows the hero's items in the dialog's own bar and keeps the item waiting for its slot.</summary>
    public void Init(IWaitingPickup item)
    {
        if (SelfItemView is not null)
        {
            // Cleared first so items from an earlier opening do not remain. Each copy keeps its
            // slot index and amount, and an entry without an icon counts as 1.
            SelfItemView.OnInventoryClean();
            if (InventoryActiveItemView is not null)
                foreach (var (type, shown) in InventoryActiveItemView.IconMap)
                    SelfItemView.AddItem(shown.SlotIndex, type, shown.IconUI?.Amount ?? 1);
        }
        GpeItem = item;
        // With no item held there is nothing to give up, so the button is disabled and its image
        // greyed. A missing view counts as empty.
        var hasItems = InventoryActiveItemView is { IconInstanceCount: > 0 };
        if (SacrificeButton is not null) SacrificeButton.Interactable = hasItems;
        if (sacrificeImage is not null) sacrificeImage.Color = hasItems ? Ferrowind.Engine.Rendering.Color.White : new Ferrowind.Engine.Rendering.Color(0.45f, 0.45f, 0.45f);
        ActiveItemText?.SetActive(true);
        // Without a display record the picture is cleared and the name left empty, so the previous
        // item's details do not linger.
        var record = WorldManager.Instance.WorldData?.ItemDisplaySettings?.GetItemDisplayInfo(item.ItemType);
        if (NewItemImage is not null) NewItemImage.Sprite = record?.IconSprite;
        if (NewItemName is not null) NewItemName.Text = record?.Name.Text ?? "";
    }

    /// <summary>
    /// A message with another payload, or with no item waiting, still closes the dialog but assigns
    /// no slot.
    /// </summary>
    public void OnTryToPickupItem(Message msg)
    {
        if (msg.Data is TriggerActiveItemData data && GpeItem is { } waiting)
        {
            // The pattern tests for the class GpeItem, not the field of that name; other kinds of
            // waiting pickup get the slot only. The flag is written before the slot, so code
            // waiting for a slot finds it already set.
            if (waiting is GpeItem world) world.InSacrifice = InSacrifice;
            waiting.ActiveItemType = (ActiveItemType)data.ActiveItemType;
        }
        GameObject.SetActive(false);
        if (WorldManager.Instance.WorldData is { } worldData) worldData.IsSelectItem = false;
    }

    /// <summary>
    /// The key combination bypasses the button's Interactable state, so the same "holds an item"
    /// condition is tested here.
    /// </summary>
    public void OnSacrificeActiveItem()
    {
        if (InventoryActiveItemView is { IconInstanceCount: > 0 }) OnSacrificeButtonClicked();
    }

    /// <summary>
    /// Works as a switch: a second press takes the mark back. The separator and the normal text
    /// show only while the mark is off.
    /// </summary>
    public void OnSacrificeButtonClicked()
    {
        InSacrifice = !InSacrifice;
        SacrificeBackgroud?.SetActive(InSacrifice);
        Seperator?.SetActive(!InSacrifice);
        ActiveItemText?.SetActive(!InSacrifice);
        SelfItemView?.ShowPowerup(InSacrifice);
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Press_Normal_Big);
    }

    /// <summary>
    /// Leaves ActiveItemType untouched, so the item keeps waiting without a slot.
    /// </summary>
    public void OnCancelButtonClicked()
    {
        GameObject.SetActive(false);
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Press_Quit);
    }

    // An item answered elsewhere (or a world item gone) needs the dialog no more.
    protected override void Update()
    {
        // With no item set neither test matches and the dialog stays open. The destroyed test
        // applies to world items only; other pickups close it by receiving a slot.
        if (GpeItem is { ActiveItemType: not ActiveItemType.None } || GpeItem is GpeItem { IsDestroyed: true }) GameObject.SetActive(false);
    }

    public void SetupHotkey() => ShowHotkey();

    public void ShowHotkey()
    {
        if (_hotKey is null) return;
        // The label's parent is switched, so anything else under it goes too; a label without a
        // parent is switched itself.
        var parent = _hotKey.Transform.Parent?.GameObject ?? _hotKey.GameObject;
        if (WorldManager.Instance.InputManager is { } input && input.GetMappingKey(_keyAction1, out var first) && first is { Count: > 0 }
            && input.GetMappingKey(_keyAction2, out var second) && second is { Count: > 0 })
        {
            // Only the first key mapped to each action is named: first keys shown as K and L give
            // "K+L". If either action has no key, the hint is hidden.
            _hotKey.Text = Tool.ToText(first[0]) + "+" + Tool.ToText(second[0]);
            parent.SetActive(true);
        }
        else parent.SetActive(false);
    }

    public void HideHotkey() => (_hotKey?.Transform.Parent?.GameObject ?? _hotKey?.GameObject)?.SetActive(false);
}

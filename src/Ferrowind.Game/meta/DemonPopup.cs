/*
 * Offers two items as one contract and turns the player's yes or no into a stream of items.
 * BuildContent creates the widgets and Init receives the icon settings; Show then fills both
 * sockets, wires the buttons to Answer and maps the popup's boolean result to items. The popup
 * grants nothing itself: its caller hands out what the stream emits.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The demon's contract: accepted, it gives the demon's own item, then the drawn one, and completes; refused, nothing.</summary>
public interface IDemonPopup
{
    /// <summary>
    /// Emits persistentItem and then randomItem on acceptance, and completes without a value on
    /// refusal. An Invalid randomItem is emitted like any other, so the caller has to filter it, as
    /// DemonView does.
    /// </summary>
    Observable<ItemType> Show(ItemType randomItem, ItemType persistentItem);
}

/// <summary>The demon's popup: both items shown joined by a plus on a dark crimson panel, with accept and refuse.</summary>
public class DemonPopup : Popup<bool>, IDemonPopup, IPopupContent
{
    public Button? _buttonAccept;
    public Button? _buttonReject;
    public Image? _imageRandomItem;
    public Image? _imagePersistentItem;
    public Label? _textRandomItem;
    public Label? _textPersistentItem;

    /// <summary>
    /// While this is null, Dress sets no item sprite.
    /// </summary>
    private IconSpriteSetting? _setting;

    [Inject]
    public void Init(IconSpriteSetting setting) => _setting = setting;

    public Observable<ItemType> Show(ItemType randomItem, ItemType persistentItem)
    {
        // The back action must not close the offer, so that it ends through one of the two
        // buttons.
        HideOnBack = false;
        Dress(_imageRandomItem, _textRandomItem, randomItem);
        Dress(_imagePersistentItem, _textPersistentItem, persistentItem);
        Show();
        // Listeners of an earlier Show are removed first; otherwise one press would answer once
        // for each time the popup was shown.
        _buttonAccept!.OnClick.RemoveAllListeners();
        _buttonAccept.OnClick.AddListener(() => Answer(true));
        _buttonReject!.OnClick.RemoveAllListeners();
        _buttonReject.OnClick.AddListener(() => Answer(false));
        // The array order is the order of delivery: the demon's own item first.
        ItemType[] contract = [persistentItem, randomItem];
        // SelectMany replaces the single answer with both items for true, or with an empty
        // sequence for false.
        return Result.SelectMany(accepted => accepted ? contract.ToObservable() : Observable.Empty<ItemType>());
    }

    // A contract without a drawn item shows an empty socket.
    private void Dress(Image? image, Label? label, ItemType item)
    {
        var none = item == ItemType.Invalid;
        if (image is not null)
        {
            image.OverrideSprite = none || _setting is null ? null : ScreenExtensions.ItemSprite(item, _setting);
            // Clearing the override sprite only withdraws the item's picture; disabling the image
            // also hides the white circle it was created with. The socket behind is a separate
            // image and stays visible.
            image.Enabled = !none;
        }
        if (label is not null)
            label.Text = none ? "" : ScreenExtensions.ItemName(item);
    }

    /// <summary>
    /// Fills the button, image and label fields. The buttons must exist before Show, which uses
    /// them without a null check.
    /// </summary>
    public void BuildContent(string field)
    {
        OfferLook.Frame(GameObject, new Vector2(560f, 380f), new Color(0.16f, 0.03f, 0.06f, 0.98f), new Color(0.75f, 0.1f, 0.15f),
            OfferLook.Text(LocalizeId.OFFER_DEMON_TITLE, "Demon's contract: take both"), new Color(1f, 0.35f, 0.3f));
        (_imagePersistentItem, _textPersistentItem) = Item("PersistentItem", -130f);
        (_imageRandomItem, _textRandomItem) = Item("RandomItem", 130f);
        var plus = InterfaceFactory.CreateLabel(Transform, "Plus", "+", 60f, color: new Color(1f, 0.35f, 0.3f));
        plus.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(60f, 70f));
        _buttonAccept = OfferLook.Action(Transform, "Accept", OfferLook.Text(LocalizeId.OFFER_ACCEPT, "Accept"),
            new Color(0.72f, 0.1f, 0.12f), new Vector2(0.5f, 0f), new Vector2(-100f, 46f), new Vector2(170f, 52f));
        _buttonReject = OfferLook.Action(Transform, "Reject", OfferLook.Text(LocalizeId.OFFER_REJECT, "Refuse"),
            OfferLook.Muted, new Vector2(0.5f, 0f), new Vector2(100f, 46f), new Vector2(170f, 52f));
    }

    /// <summary>
    /// Builds one socket with its icon and name, centred at x. At -130 and 130 the 140 wide sockets
    /// leave a gap from -60 to 60, where the 60 wide plus fits. The inset of 16 on each side makes
    /// the icon 108 wide.
    /// </summary>
    private (Image, Label) Item(string name, float x)
    {
        var socket = InterfaceFactory.CreateImage(Transform, name + "Socket", new Color(0.35f, 0.06f, 0.1f), IconSprites.Circle);
        socket.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 40f), new Vector2(140f, 140f));
        socket.RaycastTarget = false;
        var image = InterfaceFactory.CreateImage(socket.Transform, name, Color.White, IconSprites.Circle);
        image.RectTransform.Stretch(16f, 16f, 16f, 16f);
        image.RaycastTarget = false;
        // Keeps item pictures that are not square from being stretched.
        image.PreserveAspect = true;
        var label = InterfaceFactory.CreateLabel(Transform, name + "Name", "", 20f, color: new Color(1f, 0.8f, 0.75f));
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -54f), new Vector2(220f, 40f));
        return (image, label);
    }
}

public sealed class DemonPopupFactory : Factory<IDemonPopup> { }

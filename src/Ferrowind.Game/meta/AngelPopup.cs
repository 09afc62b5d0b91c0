/*
 * Shows two items as cards and hands back the chosen one as an observable. BuildContent creates
 * the panel and both buttons, Init supplies the icon setting, and Show then ties each button to
 * its item and returns Result. The buttons must exist before Show is called, since it uses them
 * without a null check.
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

/// <summary>The angel's gift: a choice between a drawn item and the angel's own; the item tapped first is the answer.</summary>
public interface IAngelPopup
{
    Observable<ItemType> Show(ItemType randomItem, ItemType persistentItem);
}

/// <summary>The angel's popup: two item cards side by side on a pale, gold-edged panel.</summary>
public class AngelPopup : Popup<ItemType>, IAngelPopup, IPopupContent
{
    public Button? _buttonRandomItem;
    public Button? _buttonPersistentItem;

    private IconSpriteSetting? _setting;

    /// <summary>The two items offered.</summary>
    public (ItemType Random, ItemType Persistent) Items { get; private set; }

    [Inject]
    public void Init(IconSpriteSetting setting) => _setting = setting;

    public Observable<ItemType> Show(ItemType randomItem, ItemType persistentItem)
    {
        // Set before the popup is shown, so that going back does not close it without an answer.
        HideOnBack = false;
        Items = (randomItem, persistentItem);
        Show();
        Dress(_buttonRandomItem!, randomItem);
        Dress(_buttonPersistentItem!, persistentItem);
        return Result;
    }

    private void Dress(Button card, ItemType item)
    {
        // Without an icon setting or an icon image the card keeps its built look but still answers
        // with its item when clicked.
        var (icon, name) = OfferLook.Parts(card);
        if (_setting is not null && icon is not null)
            ScreenExtensions.SetItemButton(card, icon, name, item, _setting, () => Answer(item));
        else
            card.OnClick.AddListener(() => Answer(item));
    }

    public void BuildContent(string field)
    {
        OfferLook.Frame(GameObject, new Vector2(520f, 400f), new Color(0.93f, 0.92f, 0.84f, 0.98f), OfferLook.Gold,
            OfferLook.Text(LocalizeId.OFFER_ANGEL_TITLE, "Angel's gift: take one"), new Color(0.55f, 0.4f, 0.05f));
        var halo = InterfaceFactory.CreateImage(Transform, "Halo", new Color(1f, 0.9f, 0.45f, 0.9f), IconSprites.Ring);
        halo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(110f, 34f));
        halo.RaycastTarget = false;
        var card = new Color(0.98f, 0.86f, 0.5f);
        // The two positions lie 220 apart and each card is 180 wide, which leaves a gap of 40
        // between them.
        _buttonRandomItem = OfferLook.ItemCard(Transform, "RandomItem", card, new Vector2(-110f, -24f), new Vector2(180f, 270f));
        _buttonPersistentItem = OfferLook.ItemCard(Transform, "PersistentItem", card, new Vector2(110f, -24f), new Vector2(180f, 270f));
        // The label search includes inactive objects, and each card must hold a label or this step
        // fails.
        foreach (var button in new[] { _buttonRandomItem, _buttonPersistentItem })
            button.GetComponentInChildren<Label>(includeInactive: true)!.Color = new Color(0.25f, 0.18f, 0.05f);
    }
}

public sealed class AngelPopupFactory : Factory<IAngelPopup> { }

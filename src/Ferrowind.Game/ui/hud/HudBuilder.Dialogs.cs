/*
 * Builds two item dialogs in code: the choice of a slot for a new item when both slots are full,
 * and the altar's sacrifice box. Both builders create their widgets, wire them into the fields of
 * one dialog component and return that component with its object inactive, so showing it is the
 * caller's part. Icon templates are made under a shared templates transform, and wording goes
 * through Localize with an English fallback. BuildSacrifice extends an inventory page, so that
 * page has to be built first.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

public static partial class HudBuilder
{
    /// <summary>Text ids of the item dialogs.</summary>
    public static class DialogTexts
    {
        /// <summary>
        /// Altar is 4506 here and in LabelTexts, so the dialog's title and the floating card share
        /// one text. LabelTexts also takes 4510 and 4511, which a new id here has to avoid.
        /// </summary>
        public const int ChooseSlot = 4502, PressSlot = 4503, Sacrifice = 4504, Cancel = 4505, Altar = 4506, GiveUp = 4507, Confirm = 4508, Refresh = 4509;
    }

    /// <summary>
    /// The dialog holds two item views: the existing bar passed in as bar, and a two-slot view of
    /// its own made below. They are separate components with separate cells.
    /// </summary>
    private static SelectItemUI BuildSlotChoice(Transform canvas, Transform templates, HudPictures pictures, InventoryActiveItemView bar)
    {
        var card = InterfaceFactory.CreateImage(canvas, "SlotChoice", new Color(0.08f, 0.09f, 0.13f, 0.96f), IconSprites.RoundedBox);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(560f, 330f));
        var dialog = card.GameObject.AddComponent<SelectItemUI>();
        dialog.InventoryActiveItemView = bar;
        // Made before the card's other children, so the red wash is drawn behind the texts and
        // buttons. The dialog keeps its object, which lets the wash be switched without touching
        // the rest of the card.
        var back = Image(card.Transform, "SacrificeBackground", new Color(0.55f, 0.08f, 0.1f, 0.45f), IconSprites.RoundedBox);
        back.RectTransform.Stretch();
        dialog.SacrificeBackgroud = back.GameObject;
        var title = Text(card.Transform, "Title", "", 24f, Gold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(520f, 32f));
        Localize(title, DialogTexts.ChooseSlot, "Both slots are full: choose one");
        dialog.NewItemImage = Image(card.Transform, "NewItem", Color.White, null);
        // Anchored to the card's top edge, so vertical offsets count downwards and are negative;
        // the name beside it and the separator below follow the same rule.
        dialog.NewItemImage.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-90f, -54f), new Vector2(64f, 64f));
        dialog.NewItemName = Text(card.Transform, "NewItemName", "", 22f, Color.White, TextAnchor.MiddleLeft);
        dialog.NewItemName.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(70f, -70f), new Vector2(220f, 32f));
        var line = Image(card.Transform, "Separator", new Color(1f, 0.82f, 0.3f, 0.5f), null);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(500f, 2f));
        dialog.Seperator = line.GameObject;
        var hint = Text(card.Transform, "Hint", "", 18f, new Color(0.8f, 0.85f, 0.95f));
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -134f), new Vector2(500f, 26f));
        Localize(hint, DialogTexts.PressSlot, "Press the slot the new item takes");
        dialog.ActiveItemText = hint.GameObject;

        var slots = InterfaceFactory.CreateRect(card.Transform, "Slots");
        slots.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(236f, ActiveCell));
        var view = slots.GameObject.AddComponent<InventoryActiveItemView>();
        // Has to agree with the two cells built in the loop below; raising one without the other
        // leaves slots without cells or cells without slots.
        view._maxItemSlotCount = 2;
        view._mobileBackgroundParent = slots.Transform;
        view._backgroundParent = slots.GameObject;
        for (var slot = 0; slot < 2; slot++)
        {
            var cell = BuildCell(slots.Transform, slot, out var fire, pictures);
            // Slot 0 goes to the right edge of the row and slot 1 to the left edge, so index order
            // runs from right to left on the screen.
            cell.RectTransform().Place(new Vector2(slot == 0 ? 1f : 0f, 0.5f), Vector2.Zero, new Vector2(ActiveCell, ActiveCell));
            // BuildCell also hands out a fire object, which has no use in this dialog; it is
            // removed here and not kept by the view.
            GameObject.Destroy(fire);
        }
        view._iconUITemplate = BuildActiveIconTemplate(templates, pictures, select: true);
        dialog.SelfItemView = view;

        dialog.SacrificeButton = InterfaceFactory.CreateButton(card.Transform, "Sacrifice", "", new Color(0.6f, 0.15f, 0.15f), 20f);
        dialog.SacrificeButton.GameObject.GetRectTransform()!.Place(new Vector2(0f, 0f), new Vector2(20f, 18f), new Vector2(150f, 46f));
        // The button's own background, kept so that it can be reached as an image. The cast gives
        // null if the target graphic is of another kind.
        dialog.sacrificeImage = dialog.SacrificeButton.TargetGraphic as Image;
        LocalizeButton(dialog.SacrificeButton, DialogTexts.Sacrifice, "Sacrifice");
        dialog.CancelButton = InterfaceFactory.CreateButton(card.Transform, "Cancel", "", new Color(0.3f, 0.32f, 0.38f), 20f);
        dialog.CancelButton.GameObject.GetRectTransform()!.Place(new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(150f, 46f));
        LocalizeButton(dialog.CancelButton, DialogTexts.Cancel, "Cancel");
        // Hidden once the hierarchy and the references are complete; the returned dialog shows
        // only after its object is activated.
        card.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Needs a page that already has a child named "Panel" and a set _itemPanel, which is
    /// dereferenced without a check. The box is created inside that panel, so it moves and hides
    /// together with the page.
    /// </summary>
    private static SacrificeItemUI BuildSacrifice(InventoryUI page, Transform templates)
    {
        var panel = page.Transform.Find("Panel")!;
        var box = InterfaceFactory.CreateImage(panel, "Sacrifice", new Color(0.16f, 0.07f, 0.09f, 0.98f), IconSprites.RoundedBox);
        box.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-30f, 24f), new Vector2(360f, 330f));
        var dialog = box.GameObject.AddComponent<SacrificeItemUI>();
        // This is the page's own item panel, not a copy: if the page replaced that object later,
        // the dialog would still point at the old one.
        dialog._itemsParent = page._itemPanel!.Transform;
        var title = Text(box.Transform, "Title", "", 24f, new Color(1f, 0.55f, 0.5f));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(320f, 30f));
        Localize(title, DialogTexts.Altar, "Altar");

        var offer = InterfaceFactory.CreateRect(box.Transform, "Offer");
        // The width is five slots at a pitch of 64, which makes 320. The five here, in
        // _maxItemSlotCount and in the loop have to change together.
        offer.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(5 * 64f, 60f));
        var view = offer.GameObject.AddComponent<InventorySacrificeItemView>();
        view._maxItemSlotCount = 5;
        view._backgroundParent = offer.GameObject;
        view._toggleGroup = offer.GameObject.AddComponent<ToggleGroup>();
        // Lets the player turn the selected toggle off again, so the group may have no selection
        // at all.
        view._toggleGroup.AllowSwitchOff = true;
        for (var i = 0; i < 5; i++)
        {
            var slot = Image(offer.Transform, "Slot" + i, new Color(1f, 1f, 1f, 0.08f), IconSprites.RoundedBox);
            // The offsets run 2, 66, 130, 194 and 258; a pitch of 64 with slots 58 wide leaves a
            // gap of 6 between neighbours.
            slot.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(i * 64f + 2f, 0f), new Vector2(58f, 58f));
            InterfaceFactory.CreateRect(slot.Transform, "Mount").Stretch();
        }
        view._iconUITemplate = BuildOfferIconTemplate(templates);
        dialog.SelectSacrificeItemView = view;

        var giveUp = Text(box.Transform, "GiveUp", "", 20f, Color.White, TextAnchor.MiddleLeft);
        giveUp.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -136f), new Vector2(160f, 30f));
        Localize(giveUp, DialogTexts.GiveUp, "Give up");
        var provided = Image(box.Transform, "Provided", new Color(1f, 1f, 1f, 0.1f), IconSprites.RoundedBox);
        provided.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-30f, -120f), new Vector2(64f, 64f));
        dialog.ProvideSacrificeItem = Image(provided.Transform, "Icon", Color.White, null);
        dialog.ProvideSacrificeItem.RectTransform.Stretch(2f, 2f, 2f, 2f);
        // An image without a sprite is drawn as a plain block, as the separator in the slot dialog
        // shows, so the empty icon starts inactive.
        dialog.ProvideSacrificeItem.GameObject.SetActive(false);

        var coin = Image(box.Transform, "Coin", Gold, IconSprites.Circle);
        coin.RectTransform.Place(new Vector2(0f, 1f), new Vector2(24f, -208f), new Vector2(26f, 26f));
        dialog.PriceText = Text(box.Transform, "Price", "0", 24f, Gold, TextAnchor.MiddleLeft);
        dialog.PriceText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(58f, -204f), new Vector2(100f, 34f));
        dialog.ConfirmButton = InterfaceFactory.CreateButton(box.Transform, "Confirm", "", new Color(0.2f, 0.5f, 0.25f), 20f);
        dialog.ConfirmButton.GameObject.GetRectTransform()!.Place(new Vector2(1f, 1f), new Vector2(-24f, -200f), new Vector2(140f, 44f));
        LocalizeButton(dialog.ConfirmButton, DialogTexts.Confirm, "Confirm");

        // Button and price share this parent, so PayForRefresh can show or hide the pair through
        // one object.
        var refresh = InterfaceFactory.CreateRect(box.Transform, "PayForRefresh");
        refresh.Place(new Vector2(0f, 0f), new Vector2(20f, 16f), new Vector2(170f, 44f));
        dialog.RefreshButton = InterfaceFactory.CreateButton(refresh.Transform, "Refresh", "", new Color(0.35f, 0.3f, 0.55f), 18f);
        // The right inset of 60 leaves the button 170 - 60 = 110 wide and keeps the price, 56
        // wide, clear of it.
        dialog.RefreshButton.GameObject.GetRectTransform()!.Stretch(0f, 0f, 60f, 0f);
        LocalizeButton(dialog.RefreshButton, DialogTexts.Refresh, "Refresh");
        dialog.PriceForRefreshText = Text(refresh.Transform, "Price", "0", 20f, Gold, TextAnchor.MiddleRight);
        dialog.PriceForRefreshText.RectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(56f, 40f));
        dialog.PayForRefresh = refresh.GameObject;
        dialog.CancelButton = InterfaceFactory.CreateButton(box.Transform, "Cancel", "", new Color(0.3f, 0.32f, 0.38f), 18f);
        dialog.CancelButton.GameObject.GetRectTransform()!.Place(new Vector2(1f, 0f), new Vector2(-20f, 16f), new Vector2(120f, 44f));
        LocalizeButton(dialog.CancelButton, DialogTexts.Cancel, "Cancel");
        box.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The toggle's mark is the ring, made before the icon so that the icon covers its middle. The
    /// ring reaches 4 beyond the rectangle and the icon stops 3 inside it, which leaves a green
    /// border of 7 around the icon while the toggle is on.
    /// </summary>
    private static GameObject BuildOfferIconTemplate(Transform templates)
    {
        var rect = InterfaceFactory.CreateRect(templates, "OfferIcon");
        rect.Stretch();
        var ring = InterfaceFactory.CreateImage(rect.Transform, "On", new Color(0.45f, 1f, 0.5f), IconSprites.Ring);
        ring.RectTransform.Stretch(-4f, -4f, -4f, -4f);
        var icon = rect.GameObject.AddComponent<CommonIconUI>();
        icon._icon = InterfaceFactory.CreateImage(rect.Transform, "Icon", Color.White);
        icon._icon.RectTransform.Stretch(3f, 3f, 3f, 3f);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = icon._icon;
        toggle.Graphic = ring;
        icon.EventTrigger = rect.GameObject.AddComponent<Ferrowind.Engine.Input.PointerEventTrigger>();
        // CommonIconUI, the toggle and SacrificeToggle sit on the same object, so a copy of the
        // template brings the complete set.
        rect.GameObject.AddComponent<SacrificeToggle>().Toggle = toggle;
        // Kept inactive so the template itself is not drawn; a copy has to be activated after it
        // is placed.
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// Buttons are created with an empty caption, and this fills it through the first label found
    /// in the button or its children. A button without a label is left as it is, with no error.
    /// </summary>
    private static void LocalizeButton(Button button, int id, string fallback)
    {
        if (button.GameObject.GetComponentInChildren<Label>() is { } label) Localize(label, id, fallback);
    }
}

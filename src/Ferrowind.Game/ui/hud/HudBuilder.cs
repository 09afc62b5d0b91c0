/*
 * Builds the in-run display in code, creating rectangles and components and then wiring them
 * together through the components' fields. Build runs the steps in dependency order: the inventory
 * button exists before the page that refers to it, the active bar before the slot choice, and the
 * page before the sacrifice dialog. One HudPictures object is shared by the steps that need drawn
 * pictures. Icon templates go under the templates transform and stay switched off, and the views
 * keep references to them. The Image and Text helpers turn off press catching, so a piece that has
 * to be pressed is made through InterfaceFactory directly or switches RaycastTarget back on.
 */
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// Lays out the in-run display on the interface canvas in its mobile layout: the active-item bar above the skill
/// buttons at the lower right, the inventory button under the pause button, and the inventory page over the
/// middle of the screen. Templates sleep, switched off, under the templates object.
/// </summary>
public static partial class HudBuilder
{
    /// <summary>Text ids of the page's own titles.</summary>
    public static class InventoryTexts
    {
        /// <summary>
        /// Passed to Localize together with the fallback text "Items" for the page heading.
        /// </summary>
        public const int Title = 4500;
        public const int Keepsakes = 4501;
    }

    /// <summary>
    /// Shared accent for titles, counts and the ring round an active item, so changing it recolours
    /// all of these together.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Dark = new(0.06f, 0.07f, 0.1f, 0.85f);
    /// <summary>
    /// Side of one square active-item cell. Two cells take 208 of the bar's 236 units of width, so
    /// a larger value also needs a wider bar in BuildActiveBar.
    /// </summary>
    public const float ActiveCell = 104f;

    /// <summary>What the builder made that the scene hands on.</summary>
    public sealed record Parts(FloatingLabelView Labels, InventoryActiveItemView ActiveBar, InventoryButtonUI InventoryButton, InventoryUI InventoryPage, SelectItemUI SlotChoice, SacrificeItemUI Sacrifice, SkillParts Skills);

    /// <summary>
    /// Creates the whole display and returns the pieces the scene needs. The local variables carry
    /// the dependencies, so a step can move only if the values it takes are already built.
    /// WorldManager.Instance must exist before this is called.
    /// </summary>
    public static Parts Build(Transform canvas, Transform templates)
    {
        var pictures = new HudPictures();
        // Runs before any widget is made. Without world data or display settings the call is
        // skipped and the build carries on.
        WorldManager.Instance.WorldData?.ItemDisplaySettings?.Paint();
        var labels = BuildFloatingLabels(canvas, templates, pictures);
        var skills = BuildSkills(canvas, pictures);
        var bar = BuildActiveBar(canvas, templates, pictures);
        var button = BuildInventoryButton(canvas, pictures);
        var page = BuildInventoryPage(canvas, templates, pictures, button);
        var choice = BuildSlotChoice(canvas, templates, pictures, bar);
        var sacrifice = BuildSacrifice(page, templates);
        // The opener sits on the canvas object rather than on the page, because the page is
        // switched off at the end of its own build while the opener has to reach all three
        // dialogs.
        var opener = canvas.GameObject.AddComponent<ItemDialogsOpener>();
        opener._selectItemUI = choice;
        opener._sacrificeItemUI = sacrifice;
        opener._inventoryUI = page;
        return new Parts(labels, bar, button, page, choice, sacrifice, skills);
    }

    // ---- active-item bar --------------------------------------------------------------------------------------

    private static InventoryActiveItemView BuildActiveBar(Transform canvas, Transform templates, HudPictures pictures)
    {
        var root = InterfaceFactory.CreateRect(canvas, "ActiveItemBar");
        root.Place(new Vector2(1f, 0f), new Vector2(-40f, 330f), new Vector2(236f, 110f));
        var view = root.GameObject.AddComponent<InventoryActiveItemView>();
        // Must agree with the loop below and with BuildCell, which knows just two names, letters
        // and key actions.
        view._maxItemSlotCount = 2;
        var mobile = InterfaceFactory.CreateRect(root.Transform, "Mobile");
        mobile.Stretch();
        // The same Mobile object serves as the display to show and as the parent of the cells. It
        // holds only the cells, added in slot order, so child 0 is slot A and child 1 is slot B.
        view._mobileDisplay = mobile.GameObject;
        view._mobileBackgroundParent = mobile.Transform;
        view._backgroundParent = mobile.GameObject;
        for (var slot = 0; slot < 2; slot++)
        {
            var cell = BuildCell(mobile.Transform, slot, out var fire, pictures);
            // Slot 0 is anchored to the right edge of the bar and slot 1 to the left edge, so A is
            // on the right and B on the left, the reverse of reading order.
            cell.RectTransform().Place(new Vector2(slot == 0 ? 1f : 0f, 0.5f), Vector2.Zero, new Vector2(ActiveCell, ActiveCell));
            if (slot == 0) view._mobileAngerFireA = fire;
            else view._mobileAngerFireB = fire;
        }
        view._iconUITemplate = BuildActiveIconTemplate(templates, pictures);
        return view;
    }

    /// <summary>
    /// Builds one round cell of the bar. Slot 0 becomes A with the first key action, and any other
    /// number becomes B with the second. The fire effect is handed back through the out parameter
    /// because the bar view owns it, while the background, power-up ring and key label are stored
    /// on the cell itself.
    /// </summary>
    internal static ActiveItemGridUI BuildCell(Transform parent, int slot, out GameObject fire, HudPictures pictures)
    {
        var rect = InterfaceFactory.CreateRect(parent, slot == 0 ? "SlotA" : "SlotB");
        var cell = rect.GameObject.AddComponent<ActiveItemGridUI>();
        cell._keyAction = slot == 0 ? KeyAction.ActiveItem_1 : KeyAction.ActiveItem_2;
        var back = Image(rect.Transform, "Bg", new Color(0.05f, 0.06f, 0.09f, 0.6f), IconSprites.Circle);
        back.RectTransform.Stretch();
        // The ring and the letter are children of the background, so switching off the object in
        // _itemBg hides all three at once.
        var ring = Image(back.Transform, "Ring", new Color(1f, 1f, 1f, 0.35f), IconSprites.Ring);
        ring.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var letter = Text(back.Transform, "Letter", slot == 0 ? "A" : "B", 30f, new Color(1f, 1f, 1f, 0.3f));
        letter.RectTransform.Stretch();
        cell._itemBg = back.GameObject;
        var fireImage = Image(rect.Transform, "Fire", new Color(1f, 0.55f, 0.1f, 0.9f), IconSprites.Ring);
        // Negative insets push the ring outside the cell: 14 units on each side turn 104 into 132.
        // The power-up ring grows by 8 to 120, so the two rings stay apart when both show.
        fireImage.RectTransform.Stretch(-14f, -14f, -14f, -14f);
        // Being a child of the fire ring, the flame is shown and hidden together with it through
        // the single object given to the caller.
        var flame = Image(fireImage.Transform, "Flame", Color.White, pictures.Flame);
        flame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 26f), new Vector2(44f, 44f));
        fireImage.GameObject.AddComponent<HudPulse>();
        fire = fireImage.GameObject;
        var powerup = Image(rect.Transform, "Powerup", new Color(0.4f, 1f, 0.5f, 0.9f), IconSprites.Ring);
        powerup.RectTransform.Stretch(-8f, -8f, -8f, -8f);
        powerup.GameObject.AddComponent<HudPulse>();
        // The power-up ring starts hidden and is reached later through _powerup.
        powerup.GameObject.SetActive(false);
        cell._powerup = powerup.GameObject;
        var mount = InterfaceFactory.CreateRect(rect.Transform, "Mount");
        mount.Stretch();
        var key = Image(rect.Transform, "Key", Dark, IconSprites.RoundedBox);
        key.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(34f, 26f));
        // The label starts empty; the cell keeps it in _hotKey so that the key name can be filled
        // in later.
        cell._hotKey = Text(key.Transform, "Text", "", 18f, Color.White);
        cell._hotKey.RectTransform.Stretch();
        return cell;
    }

    /// <summary>
    /// Builds the sleeping icon for an active item, with its anger gauge, cooldown cover, amount
    /// and maximum mark. The select flag changes only the object's name and the IsSelect value on
    /// its button, so both variants share one layout and an edit here affects both.
    /// </summary>
    private static GameObject BuildActiveIconTemplate(Transform templates, HudPictures pictures, bool select = false)
    {
        var rect = InterfaceFactory.CreateRect(templates, select ? "SelectItemIcon" : "ActiveItemIcon");
        // Stretched rather than given a fixed size, so the icon takes the size of the parent it is
        // put under.
        rect.Stretch();
        var back = Image(rect.Transform, "Back", new Color(0.1f, 0.1f, 0.13f, 0.95f), IconSprites.Circle);
        back.RectTransform.Stretch();
        back.RaycastTarget = true; // the press on the icon reaches its button
        var icon = rect.GameObject.AddComponent<CommonIconUI>();
        icon.TargetGraphic = back;
        icon._icon = Image(rect.Transform, "Icon", new Color(1f, 1f, 1f, 0.35f), null);
        icon._icon.RectTransform.Stretch(12f, 12f, 12f, 12f);
        var anger = rect.GameObject.AddComponent<ItemAngerUI>();
        anger._angerSlider = Image(rect.Transform, "Gauge", Color.White, null);
        // Uses the same insets as the icon, so the gauge lies exactly over it. The fill is
        // vertical and starts at 0, which shows nothing until the amount is raised; at 0.5 half
        // the height would show.
        anger._angerSlider.RectTransform.Stretch(12f, 12f, 12f, 12f);
        anger._angerSlider.Type = ImageType.Filled;
        anger._angerSlider.FillMethod = FillMethod.Vertical;
        anger._angerSlider.FillAmount = 0f;
        var ring = Image(rect.Transform, "Ring", Gold, IconSprites.Ring);
        ring.RectTransform.Stretch();
        var cover = rect.GameObject.AddComponent<CooldownUI>();
        cover.Mask = Image(rect.Transform, "Cooldown", new Color(0f, 0f, 0f, 0.6f), IconSprites.Circle);
        cover.Mask.RectTransform.Stretch(4f, 4f, 4f, 4f);
        // Filled radially, so the cover sweeps round the icon as FillAmount changes. It starts at
        // 0, so a fresh icon shows no cooldown.
        cover.Mask.Type = ImageType.Filled;
        cover.Mask.FillMethod = FillMethod.Radial360;
        cover.Mask.FillOrigin = 2;
        cover.Mask.FillAmount = 0f;
        cover._countdownText = Text(rect.Transform, "Countdown", "", 20f, Color.White);
        cover._countdownText.RectTransform.Stretch();
        anger._angerRatio = Text(rect.Transform, "Percent", "", 20f, Color.White);
        anger._angerRatio.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-8f, 24f), new Vector2(64f, 24f));
        anger._angerRatio.OutlineWidth = 2f;
        anger._upColor = new Color(0.1f, 0.45f, 0.1f);
        anger._downColor = new Color(0.6f, 0.1f, 0.1f);
        anger._statusImage = Image(rect.Transform, "Status", Color.White, pictures.Rise);
        anger._statusImage.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(32f, 28f), new Vector2(30f, 30f));
        // A quarter turn, π/2 or 90 degrees, about the screen's depth axis. It is set on the
        // transform, so it applies to both the rising and the falling picture when the image
        // switches between them.
        anger._statusImage.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        anger._riseStatus = pictures.Rise;
        anger._dowmStatus = pictures.Fall;
        icon._amountText = Text(rect.Transform, "Amount", "", 18f, Color.White, TextAnchor.LowerRight);
        icon._amountText.RectTransform.Stretch(0f, 2f, 6f, 0f);
        icon._amountText.OutlineWidth = 2f;
        icon._amountPrefix = "×";
        icon._maxText = Text(rect.Transform, "Max", "MAX", 16f, Gold, TextAnchor.LowerRight);
        // Shares its corner and insets with the amount label, so the two would overlap if both
        // showed. That is why it starts switched off.
        icon._maxText.RectTransform.Stretch(0f, 2f, 6f, 0f);
        icon._maxText.GameObject.SetActive(false);
        rect.GameObject.AddComponent<ActiveItemButton>().IsSelect = select;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    // ---- inventory button and page ------------------------------------------------------------------------------

    private static InventoryButtonUI BuildInventoryButton(Transform canvas, HudPictures pictures)
    {
        var rect = InterfaceFactory.CreateRect(canvas, "InventoryButton");
        rect.Place(new Vector2(1f, 1f), new Vector2(-70f, -150f), new Vector2(84f, 84f));
        var ui = rect.GameObject.AddComponent<InventoryButtonUI>();
        // Made through the factory rather than the Image helper, because this face is the button's
        // press area and the helper would let presses through.
        var face = InterfaceFactory.CreateImage(rect.Transform, "Face", Color.White, pictures.Bag);
        face.RectTransform.Stretch();
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ui._inventoryButton = button;
        var badge = Image(rect.Transform, "Count", Dark, IconSprites.RoundedBox);
        badge.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(44f, 24f));
        // Kept by the button component so the number can be updated; the badge behind it lets
        // presses through.
        ui._count = Text(badge.Transform, "Text", "0", 18f, Gold);
        ui._count.RectTransform.Stretch();
        return ui;
    }

    /// <summary>
    /// Builds the inventory page and wires its panels, counters, dialogs and icon templates into
    /// one InventoryUI. The event grid has to come before the bubbles, which use that grid and its
    /// hover tip. The page starts closed, as its root is switched off last.
    /// </summary>
    private static InventoryUI BuildInventoryPage(Transform canvas, Transform templates, HudPictures pictures, InventoryButtonUI button)
    {
        var root = InterfaceFactory.CreateRect(canvas, "InventoryPage");
        root.Stretch();
        var page = root.GameObject.AddComponent<InventoryUI>();
        page._inventoryButtonUI = button;
        // Fills the whole page behind the panel and carries a button that the page receives as its
        // background close button. It comes from the factory so that it can catch presses.
        var shade = InterfaceFactory.CreateImage(root.Transform, "Shade", new Color(0f, 0f, 0f, 0.55f));
        shade.RectTransform.Stretch();
        page._closeBackGroundButton = shade.GameObject.AddComponent<Button>();
        var panel = InterfaceFactory.CreateImage(root.Transform, "Panel", new Color(0.1f, 0.11f, 0.15f, 0.96f), IconSprites.RoundedBox);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(1000f, 560f));
        var title = Text(panel.Transform, "Title", "", 30f, Gold);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(140f, -34f), new Vector2(240f, 44f));
        Localize(title, InventoryTexts.Title, "Items");
        var close = InterfaceFactory.CreateImage(panel.Transform, "Close", Color.White, pictures.Close);
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-34f, -34f), new Vector2(48f, 48f));
        // Wired straight to the page's Resume here, while the shade's button is only handed to the
        // page through a field.
        close.GameObject.AddComponent<Button>().OnClick.AddListener(page.Resume);

        // One card; each panel has its own hover tip on it, so a slot index names a slot of that panel only.
        var tip = BuildTipCard(root.Transform).GameObject;

        // 48 slots in 8 columns make 6 rows. With a step of 60 + 6 the grid is 528 wide and 396
        // high, so from x = 30 it ends at 558, short of the keepsakes column at 610.
        page._itemPanel = BuildGrid(panel.Transform, "Items", 48, 8, new Vector2(30f, -80f), 60f, 6f, pictures, tip);
        page._normalItemCount = Text(panel.Transform, "ItemCount", "0", 20f, Color.White, TextAnchor.MiddleLeft);
        page._normalItemCount.RectTransform.Place(new Vector2(0f, 0f), new Vector2(110f, 30f), new Vector2(160f, 30f));

        var events = Text(panel.Transform, "EventsTitle", "", 22f, new Color(0.85f, 0.6f, 1f), TextAnchor.MiddleLeft);
        events.RectTransform.Place(new Vector2(0f, 1f), new Vector2(610f, -76f), new Vector2(200f, 30f));
        Localize(events, InventoryTexts.Keepsakes, "Keepsakes");
        // One row of 5 slots, 330 wide, which from x = 610 ends at 940 inside the 1000-wide panel.
        // Alpha 1 in place of the default 0.6 makes these slots brighter, at about 0.117 opacity
        // instead of 0.07.
        page._eventItemPanel = BuildGrid(panel.Transform, "EventItems", 5, 5, new Vector2(610f, -110f), 60f, 6f, pictures, tip, 1f);
        // The 5 in the starting text matches the slot count passed to the event grid above, so
        // change them together.
        page._enventItemCount = Text(panel.Transform, "EventCount", "0/5", 20f, Color.White, TextAnchor.MiddleRight);
        page._enventItemCount.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-60f, -76f), new Vector2(100f, 30f));

        var hints = InterfaceFactory.CreateRect(panel.Transform, "Hints");
        hints.Place(new Vector2(1f, 0f), new Vector2(-60f, 40f), new Vector2(330f, 60f));
        page._itemReactingHintPanel = hints.GameObject.AddComponent<ItemReactingHintPanel>();
        var hintSlots = InterfaceFactory.CreateRect(hints.Transform, "Slots");
        hintSlots.Stretch();
        // Five empty holders spaced 66 apart, matching the grid step. The last starts at 264 and
        // is 56 wide, so it ends at 320, within the 330-wide hint area.
        for (var i = 0; i < 5; i++)
            InterfaceFactory.CreateRect(hintSlots.Transform, "Hint" + i).Place(new Vector2(0f, 0.5f), new Vector2(66f * i, 0f), new Vector2(56f, 56f));
        // The panel gets the Slots object, which has just the five holders as children, so a
        // child's index is its hint number.
        page._itemReactingHintPanel._backgroundParent = hintSlots.GameObject;
        page._totalItemCount = Text(panel.Transform, "Total", "0", 22f, Gold, TextAnchor.MiddleRight);
        page._totalItemCount.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-110f, -34f), new Vector2(80f, 40f));

        // The null-forgiving mark holds because BuildGrid always assigns the hover tip before it
        // returns. The bubbles thus share the event grid's own hover component, not the one on the
        // item grid.
        page._eventItemDialogUI = BuildBubbles(panel.Transform, page._eventItemPanel._mouseHoverTip!, page._eventItemPanel);
        page._iconUITemplate = BuildItemIconTemplate(templates, "ItemIcon", 60f);
        page._eventIconUITemplate = BuildItemIconTemplate(templates, "EventItemIcon", 60f);
        // With hint set, the template has a picture only, without an amount label, pointer trigger
        // or inventory button.
        page._itemReactingIconUITemplate = BuildItemIconTemplate(templates, "HintIcon", 56f, hint: true);
        root.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds a grid of equal slots, filled row by row from the top left. Columns must be above
    /// zero, since it divides both the row count and the slot index. The tip card may be shared
    /// between grids, but each grid adds its own MouseHoverTip.
    /// </summary>
    internal static InventoryItemPanel BuildGrid(Transform parent, string name, int slots, int columns, Vector2 topLeft, float cell, float gap, HudPictures pictures, GameObject tip, float alpha = 0.6f)
    {
        var rect = InterfaceFactory.CreateRect(parent, name);
        // The row count rounds up: (48 + 7) / 8 gives 6, and 9 slots in 8 columns would give 2.
        // Each cell's step includes its gap, so the size has one spare gap at the right and
        // bottom. The explicit top-left pivot makes topLeft the grid's actual corner.
        rect.Place(new Vector2(0f, 1f), topLeft, new Vector2(columns * (cell + gap), (slots + columns - 1) / columns * (cell + gap)), new Vector2(0f, 1f));
        var panel = rect.GameObject.AddComponent<InventoryItemPanel>();
        panel._maxItemSlotCount = slots;
        panel._mouseHoverTip = rect.GameObject.AddComponent<MouseHoverTip>();
        panel._mouseHoverTip._tipGameObj = tip;
        // The slots are the only children of this object and are added in index order, so the
        // child index and the slot index agree. Adding another child before them would shift that.
        panel._backgroundParent = rect.GameObject;
        var locks = new GameObject[slots];
        for (var i = 0; i < slots; i++)
        {
            var slot = Image(rect.Transform, "Slot" + i, new Color(1f, 1f, 1f, 0.07f * alpha / 0.6f), IconSprites.RoundedBox);
            // The remainder gives the column and the quotient the row, with y going down as a
            // negative. For slot 10 in 8 columns with a step of 66, that is column 2, row 1, at
            // (132, -66).
            slot.RectTransform.Place(new Vector2(0f, 1f), new Vector2(i % columns * (cell + gap), -(i / columns) * (cell + gap)), new Vector2(cell, cell));
            var lockImage = Image(slot.Transform, "Lock", Color.White, pictures.Lock);
            lockImage.RectTransform.Stretch(14f, 14f, 14f, 14f);
            // Kept in the same order as the slots, so locks[i] covers slot i. The locks are left
            // switched on here.
            locks[i] = lockImage.GameObject;
        }
        panel._lockImages = locks;
        return panel;
    }

    /// <summary>
    /// Builds a sleeping item icon that fills its parent. Unless hint is set it also gets an amount
    /// label, a pointer trigger and an inventory button, which makes it usable in the grids.
    /// </summary>
    internal static GameObject BuildItemIconTemplate(Transform templates, string name, float size, bool hint = false)
    {
        var rect = InterfaceFactory.CreateRect(templates, name);
        rect.Stretch();
        var icon = rect.GameObject.AddComponent<CommonIconUI>();
        icon._icon = InterfaceFactory.CreateImage(rect.Transform, "Icon", Color.White);
        icon._icon.RectTransform.Stretch(3f, 3f, 3f, 3f);
        // The picture itself is the target graphic, so it comes from the factory and not from the
        // Image helper, which would stop it catching presses.
        icon.TargetGraphic = icon._icon;
        if (!hint)
        {
            icon._amountText = Text(rect.Transform, "Amount", "", 16f, Color.White, TextAnchor.LowerRight);
            icon._amountText.RectTransform.Stretch(0f, 0f, 4f, 0f);
            icon._amountText.OutlineWidth = 2f;
            // Starts hidden, so no amount shows on an icon until the label is switched on.
            icon._amountText.GameObject.SetActive(false);
            icon._amountPrefix = "×";
            icon.EventTrigger = rect.GameObject.AddComponent<PointerEventTrigger>();
            rect.GameObject.AddComponent<InventoryButton>();
        }
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// Builds the hidden card that describes an item: type picture and titles on top, a thin line
    /// below them, then two wrapped rich-text blocks. The page passes one card to both of its
    /// grids.
    /// </summary>
    internal static CommonTipPanel BuildTipCard(Transform parent)
    {
        var card = InterfaceFactory.CreateImage(parent, "TipCard", new Color(0.04f, 0.05f, 0.08f, 0.97f), IconSprites.RoundedBox);
        // Anchored to the parent's bottom-left corner but pivoted at its own top left, so a
        // position set on the card is where its top-left corner lands and the card extends right
        // and down from there.
        card.RectTransform.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(440f, 240f), new Vector2(0f, 1f));
        var edge = Image(card.Transform, "Edge", new Color(1f, 0.82f, 0.3f, 0.5f), null);
        edge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(410f, 2f));
        // The card can appear under the pointer. If it caught the pointer it would come between it
        // and the slot being described, so it lets it through.
        card.RaycastTarget = false;
        var tip = card.GameObject.AddComponent<CommonTipPanel>();
        tip._typeIconImage = Image(card.Transform, "TypeIcon", Color.White, null);
        tip._typeIconImage.RectTransform.Place(new Vector2(0f, 1f), new Vector2(12f, -10f), new Vector2(44f, 44f));
        tip._title = Text(card.Transform, "Title", "", 24f, Gold, TextAnchor.MiddleLeft);
        tip._title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(66f, -8f), new Vector2(320f, 30f));
        tip._subtitle = Text(card.Transform, "Subtitle", "", 18f, new Color(0.7f, 0.85f, 1f), TextAnchor.MiddleLeft);
        tip._subtitle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(66f, -36f), new Vector2(320f, 24f));
        tip._itemTypeImage = Image(card.Transform, "Kind", Color.White, null);
        tip._itemTypeImage.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-28f, -28f), new Vector2(32f, 32f));
        tip._descriptionA = Text(card.Transform, "DescriptionA", "", 18f, Color.White, TextAnchor.UpperLeft);
        // The vertical insets 84 and 74 leave 82 of the card's 240 units for this block, and 10
        // and 160 leave 70 for the second one beneath it. Growing one means shrinking the other,
        // or making the card taller.
        tip._descriptionA.RectTransform.Stretch(16f, 84f, 16f, 74f);
        tip._descriptionA.Wrap = true;
        tip._descriptionA.RichText = true;
        tip._descriptionB = Text(card.Transform, "DescriptionB", "", 16f, new Color(0.75f, 0.75f, 0.8f), TextAnchor.UpperLeft);
        tip._descriptionB.RectTransform.Stretch(16f, 10f, 16f, 160f);
        tip._descriptionB.Wrap = true;
        tip._descriptionB.RichText = true;
        card.GameObject.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Builds the speech bubbles for event items and gives the dialog the event grid and its hover
    /// tip, so both must already exist.
    /// </summary>
    private static EventItemDialogUI BuildBubbles(Transform panel, MouseHoverTip hover, InventoryItemPanel events)
    {
        var root = InterfaceFactory.CreateRect(panel, "Bubbles");
        root.Stretch();
        var dialog = root.GameObject.AddComponent<EventItemDialogUI>();
        dialog._mouseHoverTip = hover;
        dialog._itemPanel = events;
        // The length of this list sets the number of bubbles, so adding a position adds a bubble
        // and a matching entry in _dialogs. Positions are offsets from the panel's centre.
        var places = new[] { new Vector2(-260f, 120f), new Vector2(200f, 150f), new Vector2(300f, -40f) };
        dialog._dialogs = new GameObject[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var bubble = Image(root.Transform, "Bubble" + i, new Color(1f, 0.97f, 0.88f, 0.97f), IconSprites.RoundedBox);
            bubble.RectTransform.Place(new Vector2(0.5f, 0.5f), places[i], new Vector2(300f, 70f));
            var line = Text(bubble.Transform, "Line", "", 18f, new Color(0.2f, 0.15f, 0.1f));
            line.RectTransform.Stretch(10f, 6f, 10f, 6f);
            line.Wrap = true;
            // Each bubble starts hidden but stays reachable through _dialogs at the same index as
            // its position.
            bubble.GameObject.SetActive(false);
            dialog._dialogs[i] = bubble.GameObject;
        }
        return dialog;
    }

    /// <summary>
    /// Attaches a localizing component to an existing label instead of setting its text here. The
    /// callers above create their labels empty and leave the wording to that component, which holds
    /// the id and the fallback.
    /// </summary>
    internal static void Localize(Label label, int id, string fallback)
    {
        var text = label.GameObject.AddComponent<LocalizeTextUI>();
        text._content = new LocalizeText(id, fallback);
        text._textUI = label;
    }

    // ---- widgets ----------------------------------------------------------------------------------------------

    internal static RectTransform RectTransform(this Component component) => component.GameObject.GetRectTransform()!;

    /// <summary>An image that lets presses through.</summary>
    public static Image Image(Transform parent, string name, Color color, Ferrowind.Engine.Assets.Sprite? sprite)
    {
        var image = InterfaceFactory.CreateImage(parent, name, color, sprite);
        // Set after creation because the factory has no argument for it here; a caller that needs
        // presses can turn it on again, as the active icon's back does.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label that lets presses through, outlined so it reads over the world.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, text, size, anchor, color);
        label.RaycastTarget = false;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        // Default outline width. Callers that want a heavier edge, such as the amount labels, set
        // 2 on the returned label.
        label.OutlineWidth = 1.5f;
        return label;
    }
}

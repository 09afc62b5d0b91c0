/*
 * Builds the layer of cards that float over chests, altars, revive points and items.
 * BuildFloatingLabels fills the view's map with one inactive template per label type: SmallCard
 * makes the three short ones and ItemCard the detailed one. Both put a CommonLabelUI on the card
 * and set just the fields that kind has, so code filling a card must expect the others to be
 * unset. The cards have their pivot at the bottom centre, so one placed at a point stands above
 * it.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

public static partial class HudBuilder
{
    /// <summary>Text ids of the floating cards' own words.</summary>
    public static class LabelTexts
    {
        /// <summary>
        /// Altar repeats the number of DialogTexts.Altar, so a change to that text shows on the
        /// card and in the dialog's title.
        /// </summary>
        public const int Chest = 4510, Altar = 4506, Revive = 4511;
    }

    /// <summary>The floating cards' layer, under every other part of the display, with a card per kind.</summary>
    public static FloatingLabelView BuildFloatingLabels(Transform canvas, Transform templates, HudPictures pictures)
    {
        // Nothing here sets a drawing order; the layer lies under its siblings only if it is
        // created on the canvas before them.
        var layer = InterfaceFactory.CreateRect(canvas, "FloatingLabels");
        layer.Stretch();
        var view = layer.GameObject.AddComponent<FloatingLabelView>();
        // The chest is the one small card with a price, so it alone among the three gets _textA.
        view._mobileLabelTemplatesMap[FloatingLabelType.Chest] = SmallCard(templates, "ChestCard", new Color(1f, 0.82f, 0.3f), LabelTexts.Chest, "Chest", IconSprites.Circle, price: true);
        view._mobileLabelTemplatesMap[FloatingLabelType.Sacrifice] = SmallCard(templates, "AltarCard", new Color(1f, 0.5f, 0.45f), LabelTexts.Altar, "Altar", pictures.Flame, price: false);
        view._mobileLabelTemplatesMap[FloatingLabelType.Revive] = SmallCard(templates, "ReviveCard", new Color(0.5f, 1f, 0.55f), LabelTexts.Revive, "Revive", pictures.Heart, price: false);
        view._mobileLabelTemplatesMap[FloatingLabelType.Item] = ItemCard(templates);
        // Runs over the whole enum, so a new effect type gets an entry without a change here, with
        // whatever picture Kind returns for it.
        foreach (var kind in Enum.GetValues<ItemEffectType>()) view._itemEffectImageMap[kind] = pictures.Kind(kind);
        return view;
    }

    /// <summary>
    /// The price flag widens the card from 150 to 170, narrows the title and adds the price label
    /// as _textA. Without it _textA stays unset.
    /// </summary>
    private static GameObject SmallCard(Transform templates, string name, Color accent, int textId, string fallback, Ferrowind.Engine.Assets.Sprite? icon, bool price)
    {
        var card = InterfaceFactory.CreateImage(templates, name, new Color(0.05f, 0.06f, 0.09f, 0.85f), IconSprites.RoundedBox);
        // The card's background takes no pointer hits, so it does not block a press meant for
        // something beneath it.
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(price ? 170f : 150f, 46f), new Vector2(0.5f, 0f));
        var ui = card.GameObject.AddComponent<CommonLabelUI>();
        var mark = Image(card.Transform, "Icon", accent, icon);
        mark.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f));
        var title = Text(card.Transform, "Title", "", 20f, accent, TextAnchor.MiddleLeft);
        // The icon ends at 8 + 30 = 38, so the left inset of 44 leaves a gap of 6 before the
        // title.
        title.RectTransform.Stretch(44f, 0f, 8f, 0f);
        Localize(title, textId, fallback);
        if (price)
        {
            // Replaces the insets set above: in the card 170 wide, the title keeps 170 - 44 - 70 =
            // 56 and the right side goes to the price.
            title.RectTransform.Stretch(44f, 0f, 70f, 0f);
            ui._textA = Text(card.Transform, "Price", "", 22f, Color.White, TextAnchor.MiddleRight);
            ui._textA.RectTransform.Stretch(90f, 0f, 10f, 0f);
        }
        // A square without a sprite, turned by 45 degrees to stand on its corner. In the card's
        // own colour its lower corner reads as a pointer to the place below.
        var arrow = Image(card.Transform, "Pointer", new Color(0.05f, 0.06f, 0.09f, 0.85f), null);
        arrow.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -8f), new Vector2(12f, 12f));
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// The card has a fixed size, so longer texts do not enlarge it. The type icon, title and
    /// subtitle fill the top 52, and the two wrapped text blocks share the rest.
    /// </summary>
    private static GameObject ItemCard(Transform templates)
    {
        var card = InterfaceFactory.CreateImage(templates, "ItemCard", new Color(0.05f, 0.06f, 0.09f, 0.9f), IconSprites.RoundedBox);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 150f), new Vector2(0.5f, 0f));
        var ui = card.GameObject.AddComponent<CommonLabelUI>();
        ui._typeIconImage = Image(card.Transform, "TypeIcon", Color.White, null);
        ui._typeIconImage.RectTransform.Place(new Vector2(0f, 1f), new Vector2(10f, -8f), new Vector2(40f, 40f));
        ui._title = Text(card.Transform, "Title", "", 22f, Gold, TextAnchor.MiddleLeft);
        ui._title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(58f, -6f), new Vector2(230f, 26f));
        ui._subtitle = Text(card.Transform, "Subtitle", "", 16f, new Color(0.7f, 0.85f, 1f), TextAnchor.MiddleLeft);
        ui._subtitle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(58f, -32f), new Vector2(230f, 20f));
        ui._itemEffetType = Image(card.Transform, "Kind", Color.White, null);
        ui._itemEffetType.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(30f, 30f));
        // Has no sprite yet and would show as a white square, so it starts hidden.
        ui._itemEffetType.GameObject.SetActive(false);
        ui._textA = Text(card.Transform, "InfoA", "", 16f, Color.White, TextAnchor.UpperLeft);
        // The insets are left, bottom, right and top: this block is 150 - 48 - 58 = 44 high, and
        // InfoB, 42 high, begins where it ends, 48 above the card's bottom edge.
        ui._textA.RectTransform.Stretch(12f, 48f, 12f, 58f);
        ui._textA.Wrap = true;
        // Markup inside the item's text is applied as formatting and not printed as written.
        ui._textA.RichText = true;
        ui._textB = Text(card.Transform, "InfoB", "", 14f, new Color(0.75f, 0.75f, 0.8f), TextAnchor.UpperLeft);
        ui._textB.RectTransform.Stretch(12f, 6f, 12f, 102f);
        ui._textB.Wrap = true;
        ui._textB.RichText = true;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}

using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The in-run offers' shared look, built in code into their templates: a framed panel with a title, item cards
/// (the card's own image, then the icon, then the name) and plain buttons.
/// </summary>
public static class OfferLook
{
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Muted = new(0.42f, 0.44f, 0.5f);

    /// <summary>Sizes the popup's root and gives it a bordered panel and a title along its top.</summary>
    public static Label Frame(GameObject root, Vector2 size, Color panel, Color border, string title, Color? titleColor = null)
    {
        root.GetOrAddRectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var edge = InterfaceFactory.CreateImage(root.Transform, "Border", border, IconSprites.RoundedBox);
        edge.RectTransform.Stretch(-4f, -4f, -4f, -4f);
        edge.RaycastTarget = false;
        var back = InterfaceFactory.CreateImage(root.Transform, "Panel", panel, IconSprites.RoundedBox);
        back.RectTransform.Stretch();
        var label = InterfaceFactory.CreateLabel(root.Transform, "Title", title, 32f, color: titleColor ?? Gold);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(size.X - 40f, 44f));
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        label.OutlineWidth = 2f;
        return label;
    }

    /// <summary>A card button: its own image, an icon above the middle and a name label below it.</summary>
    public static Button ItemCard(Transform parent, string name, Color color, Vector2 at, Vector2 size)
    {
        var button = InterfaceFactory.CreateButton(parent, name, "", color, fontSize: 20f);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(size.X - 12f, 44f));
        label.Wrap = true;
        var icon = InterfaceFactory.CreateImage(button.Transform, "Icon", Color.White, IconSprites.Circle);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -size.X * 0.42f - 8f), new Vector2(size.X * 0.72f, size.X * 0.72f));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // The icon comes second among the card's images, the name first among its labels.
        icon.Transform.SetSiblingIndex(0);
        return button;
    }

    /// <summary>A plain button with a text.</summary>
    public static Button Action(Transform parent, string name, string text, Color color, Vector2 anchor, Vector2 at, Vector2 size, float fontSize = 24f)
    {
        var button = InterfaceFactory.CreateButton(parent, name, text, color, fontSize);
        button.RectTransform.Place(anchor, at, size);
        return button;
    }

    /// <summary>The localized text of the id, else the fallback.</summary>
    public static string Text(int id, string fallback) => new LocalizeText(id, fallback).Text;

    /// <summary>The card's icon (its second image) and name (its first label), as the offers dress them.</summary>
    public static (Image? Icon, Label? Name) Parts(Button card)
    {
        var images = card.GetComponentsInChildren<Image>(includeInactive: true);
        return (images.Length > 1 ? images[1] : null, card.GetComponentInChildren<Label>(includeInactive: true));
    }
}

/*
 * Builds the menus' interface pieces in code and looks up their texts. Each builder creates its
 * element under the given parent through InterfaceFactory, then places it by anchor, offset and
 * size, and returns it so the caller can adjust it or attach handlers. The class keeps no state
 * beyond its shared colours and anchor points.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta.Screens;

/// <summary>The menus' common pieces: texts by id, panels, labels, buttons and pictures placed in one call.</summary>
public static class MenuWidgets
{
    public static readonly Color PageColor = new(0.09f, 0.1f, 0.14f, 1f);
    /// <summary>
    /// Slightly translucent, unlike the opaque page colour, so a little of what lies behind a card
    /// shows through.
    /// </summary>
    public static readonly Color CardColor = new(0.16f, 0.18f, 0.24f, 0.96f);
    public static readonly Color AccentColor = new(0.95f, 0.62f, 0.15f);
    public static readonly Color GoColor = new(0.2f, 0.62f, 0.28f);

    /// <summary>The text of the id in the current language (the id and "_LocalizeMe" when the table lacks it).</summary>
    public static string Tr(int id) =>
        LocalizationManager.Exist ? LocalizationManager.Instance!.GetLocalizeText(id) : id + LocalizationManager.UNLOCALIZE_TAG;

    /// <summary>The text of the id with its "{0}" places filled.</summary>
    public static string Tr(int id, params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Tr(id), args);

    /// <summary>
    /// Without rounding the image gets no sprite and is a plain coloured rectangle.
    /// </summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2 anchor, Vector2 at, Vector2 size, bool rounded = false)
    {
        var image = InterfaceFactory.CreateImage(parent, name, color, rounded ? IconSprites.RoundedBox : null);
        image.RectTransform.Place(anchor, at, size);
        return image;
    }

    /// <summary>
    /// The box is the label's rectangle, and the alignment places the text inside it. A null colour
    /// is passed on, leaving the choice to the factory.
    /// </summary>
    public static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 at, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = InterfaceFactory.CreateLabel(parent, name, text, size, alignment, color);
        label.RectTransform.Place(anchor, at, box);
        return label;
    }

    /// <summary>
    /// As with Text, a null colour is left to the factory.
    /// </summary>
    public static Button ButtonOf(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, Color? color = null, float fontSize = 26f)
    {
        var button = InterfaceFactory.CreateButton(parent, name, text, color, fontSize);
        button.RectTransform.Place(anchor, at, size);
        return button;
    }

    /// <summary>
    /// One size serves both sides, so the picture is square. The sprite may be null, as MenuArt's
    /// lookups can return.
    /// </summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 at, float size)
    {
        var image = InterfaceFactory.CreateImage(parent, name, Color.White, sprite);
        image.RectTransform.Place(anchor, at, new Vector2(size, size));
        // Keeps a picture laid over a button from taking the button's presses.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Anchors are fractions of the parent, x from left to right and y from bottom to top, so Top
    /// has y = 1.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
}

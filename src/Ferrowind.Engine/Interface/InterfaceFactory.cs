using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Builds interface objects in code, ready to place: each call makes an object with a rectangle under a parent, the
/// widget and the children it needs (a button's label, a slider's fill and handle, a scroll view's viewport, content
/// and bar). Sizes are canvas units; place the result with <see cref="RectTransform.Place"/> or
/// <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class InterfaceFactory
{
    public static readonly Color PanelColor = new(0.1f, 0.11f, 0.15f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.42f, 0.78f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.97f);

    /// <summary>The loop's event system with a mouse, key and gamepad module, made once.</summary>
    public static EventSystem CreateEventSystem()
    {
        if (EventSystem.Current is { } existing) return existing;
        var go = new GameObject("EventSystem");
        var system = go.AddComponent<EventSystem>();
        go.AddComponent<StandaloneInputModule>();
        return system;
    }

    /// <summary>A screen canvas whose layout is made for <paramref name="referenceResolution"/> (matched half by width, half by height unless told).</summary>
    public static Canvas CreateScreenCanvas(string name, Vector2 referenceResolution, float match = 0.5f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        scaler.Match = match;
        return canvas;
    }

    /// <summary>
    /// A world canvas of <paramref name="size"/> canvas units, <paramref name="worldUnitsPerCanvasUnit"/> world units
    /// each, under <paramref name="parent"/> (a monster's view) at a local offset; it faces the camera unless told.
    /// </summary>
    public static Canvas CreateWorldCanvas(string name, Vector2 size, float worldUnitsPerCanvasUnit, Transform? parent = null, Vector3 offset = default, bool faceCamera = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = new Vector3(worldUnitsPerCanvasUnit, worldUnitsPerCanvasUnit, worldUnitsPerCanvasUnit);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = faceCamera;
        return canvas;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform CreateRect(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    public static Image CreateImage(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        RectTransform rect = CreateRect(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A panel: a flat image that stops pointers.</summary>
    public static Image CreatePanel(Transform parent, string name, Color? color = null) => CreateImage(parent, name, color ?? PanelColor);

    public static Label CreateLabel(Transform parent, string name, string text, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        RectTransform rect = CreateRect(parent, name);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? TextColor;
        return label;
    }

    /// <summary>A button: a coloured image with a label filling it.</summary>
    public static Button CreateButton(Transform parent, string name, string text, Color? color = null, float fontSize = 24f)
    {
        Image image = CreateImage(parent, name, color ?? ButtonColor);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label label = CreateLabel(image.Transform, "Text", text, fontSize);
        label.RectTransform.Stretch(6f, 2f, 6f, 2f);
        label.Overflow = TextOverflow.Ellipsis;
        return button;
    }

    /// <summary>A toggle: a box with a check mark and a label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string text, ToggleGroup? group = null, float fontSize = 22f)
    {
        // A clear image over the whole row takes the pointer, so the label is clickable too.
        RectTransform rect = CreateImage(parent, name, Color.Clear).RectTransform;
        rect.SizeDelta = new Vector2(220f, 36f);
        Image box = CreateImage(rect.Transform, "Background", new Color(0.85f, 0.87f, 0.9f));
        box.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(30f, 30f));
        Image check = CreateImage(box.Transform, "Checkmark", new Color(0.15f, 0.65f, 0.3f));
        check.RectTransform.Stretch(6f, 6f, 6f, 6f);
        check.RaycastTarget = false;
        Label label = CreateLabel(rect.Transform, "Label", text, fontSize, TextAnchor.MiddleLeft);
        label.RectTransform.Stretch(40f, 0f, 0f, 0f);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(false);
        check.Enabled = false;
        return toggle;
    }

    /// <summary>A horizontal slider: a background, a fill from the left and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, string name, float value = 0.5f)
    {
        Image background = CreateImage(parent, name, new Color(0.2f, 0.21f, 0.26f));
        background.RectTransform.SizeDelta = new Vector2(260f, 24f);
        RectTransform fillArea = CreateRect(background.Transform, "Fill Area");
        fillArea.Stretch(4f, 4f, 4f, 4f);
        Image fill = CreateImage(fillArea.Transform, "Fill", new Color(0.3f, 0.7f, 0.95f));
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        RectTransform handleArea = CreateRect(background.Transform, "Handle Slide Area");
        handleArea.Stretch(10f, 0f, 10f, 0f);
        Image handle = CreateImage(handleArea.Transform, "Handle", Color.White, IconSprites.Circle);
        handle.RectTransform.SizeDelta = new Vector2(28f, 8f);
        var slider = background.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.Value = value;
        return slider;
    }

    /// <summary>
    /// A vertical scroll view: a masked viewport, a content column that grows with its children (a vertical layout
    /// group sized to its preferred height) and a scroll bar on the right. Add rows to <paramref name="content"/>.
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, string name, out RectTransform content, float spacing = 6f)
    {
        Image background = CreatePanel(parent, name, new Color(0.08f, 0.09f, 0.12f, 0.9f));
        var scroll = background.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        Image viewport = CreateImage(background.Transform, "Viewport", new Color(1f, 1f, 1f, 0.02f));
        viewport.RectTransform.Stretch(0f, 0f, 18f, 0f);
        viewport.GameObject.AddComponent<Mask>();
        content = CreateRect(viewport.Transform, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = RectOffset.All(6);
        column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Image bar = CreateImage(background.Transform, "Scrollbar", new Color(0.16f, 0.17f, 0.21f));
        bar.RectTransform.AnchorMin = new Vector2(1f, 0f);
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.Pivot = new Vector2(1f, 0.5f);
        bar.RectTransform.SizeDelta = new Vector2(16f, 0f);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        RectTransform slide = CreateRect(bar.Transform, "Sliding Area");
        slide.Stretch(2f, 2f, 2f, 2f);
        Image handle = CreateImage(slide.Transform, "Handle", new Color(0.55f, 0.58f, 0.66f));
        handle.RectTransform.SizeDelta = Vector2.Zero;
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.TargetGraphic = handle;
        scrollbar.Value = 1f;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.VerticalScrollbar = scrollbar;
        return scroll;
    }

    /// <summary>A one-line text box with a placeholder.</summary>
    public static InputField CreateInputField(Transform parent, string name, string placeholder, float fontSize = 22f)
    {
        Image background = CreateImage(parent, name, new Color(0.93f, 0.94f, 0.96f));
        background.RectTransform.SizeDelta = new Vector2(260f, 40f);
        Label hint = CreateLabel(background.Transform, "Placeholder", placeholder, fontSize, TextAnchor.MiddleLeft, new Color(0.45f, 0.47f, 0.52f));
        hint.RectTransform.Stretch(10f, 2f, 10f, 2f);
        hint.FontStyle = TextStyle.Italic;
        Label text = CreateLabel(background.Transform, "Text", string.Empty, fontSize, TextAnchor.MiddleLeft, new Color(0.08f, 0.08f, 0.1f));
        text.RectTransform.Stretch(10f, 2f, 10f, 2f);
        text.RichText = false;
        text.Wrap = false;
        var field = background.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.TargetGraphic = background;
        return field;
    }

    /// <summary>A drop-down with a caption and an arrow, holding the options given.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string> options, float fontSize = 22f)
    {
        Image background = CreateImage(parent, name, new Color(0.25f, 0.27f, 0.34f));
        background.RectTransform.SizeDelta = new Vector2(260f, 40f);
        Label caption = CreateLabel(background.Transform, "Label", string.Empty, fontSize, TextAnchor.MiddleLeft);
        caption.RectTransform.Stretch(12f, 2f, 36f, 2f);
        Label arrow = CreateLabel(background.Transform, "Arrow", "\u25BC", fontSize * 0.8f, TextAnchor.MiddleCenter);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(24f, 30f));
        var dropdown = background.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = background;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A bar: a dark back and a coloured fill from the left (health, progress), filled to <paramref name="fill"/>.</summary>
    public static Image CreateBar(Transform parent, string name, Color fillColor, float fill = 1f, Color? backColor = null)
    {
        Image back = CreateImage(parent, name, backColor ?? new Color(0.08f, 0.08f, 0.1f, 0.85f));
        back.RaycastTarget = false;
        Image bar = CreateImage(back.Transform, "Fill", fillColor);
        bar.RectTransform.Stretch(1f, 1f, 1f, 1f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = fill;
        bar.RaycastTarget = false;
        return bar;
    }
}

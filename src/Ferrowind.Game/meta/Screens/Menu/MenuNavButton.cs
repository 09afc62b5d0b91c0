using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Tweens;

namespace Ferrowind.Game.Meta.Screens.Menu;

/// <summary>
/// One button of the bottom bar: its share of the bar (a layout element's flexible width), its icon ("Image-icon"),
/// its title (shown only while selected) and an optional badge ("Image-badge"). Selected, it cannot be clicked.
/// </summary>
public sealed class MenuNavButton : Behaviour
{
    public LayoutElement? _layoutElement;
    public Image? _icon;
    public Label? _title;
    public Image? _badge;

    private Tween? _width, _scale, _font, _shake;

    public Button? Button => GetComponent<Button>();

    public Image? Icon => _icon;

    public Label? Title => _title;

    public bool IsBadgeShown => _badge is not null && _badge.GameObject.ActiveSelf;

    /// <summary>Finds its parts among its children as the button is first set up.</summary>
    public void FindParts()
    {
        _layoutElement ??= GetComponentInChildren<LayoutElement>(includeInactive: true);
        _icon ??= FindImage("Image-icon");
        _title ??= GetComponentInChildren<Label>(includeInactive: true);
        _badge ??= FindImage("Image-badge");
    }

    private Image? FindImage(string name)
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
            if (image.GameObject.Name == name)
                return image;
        return null;
    }

    public void Active(float width, float iconScale, float textSize, float duration, Ease ease)
    {
        Select(true, width, iconScale, textSize, duration, ease);
        EnableBadge(false);
    }

    public void Deactive(float width, float iconScale, float textSize, float duration, Ease ease) =>
        Select(false, width, iconScale, textSize, duration, ease);

    // Selected, the button cannot be clicked and shows its title.
    private void Select(bool selected, float width, float iconScale, float textSize, float duration, Ease ease)
    {
        if (Button is { } button)
            button.Interactable = !selected;
        if (_title is not null)
            _title.Enabled = selected;
        Animate(width, iconScale, textSize, duration, ease);
    }

    public void Animate(float width, float iconScale, float textSize, float duration, Ease ease)
    {
        _width?.Kill();
        _scale?.Kill();
        _font?.Kill();
        if (_layoutElement is not null)
            _width = _layoutElement.TweenFlexibleWidth(width, duration).SetEase(ease).SetUnscaled();
        if (_icon is not null)
            _scale = _icon.Transform.TweenScale(new Vector3(iconScale), duration).SetEase(ease).SetUnscaled();
        if (_title is { } title)
            _font = title.TweenFontSize(textSize, duration).SetEase(ease).SetUnscaled().OnComplete(() => title.Enabled = true);
    }

    public void EnableBadge(bool enable) => _badge?.GameObject.SetActive(enable);

    /// <summary>Shakes the icon for a second (strength 10, vibrato 10), fading out; it ends where it started.</summary>
    public void ShockIcon()
    {
        if (_icon is null)
            return;
        _shake?.Kill(complete: true);
        _shake = _icon.RectTransform.ShakeAnchoredPosition(1f, 10f, 10, 90f).SetUnscaled();
    }

    /// <summary>Whether the icon's shake is running.</summary>
    public bool IsShaking => _shake is { IsActive: true, IsComplete: false };
}

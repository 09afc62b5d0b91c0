/*
 * Fills an image once at start with the icon chosen for the current language, leaving it untouched
 * when no image or picture is found.
 */
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>Puts the current language's picture into an image when it starts.</summary>
public class LocalizeImageUI : Behaviour
{
    public Image? _image;
    public LocalizeImage _localizeImageMap = new();

    protected override void Start() => TryToFillSprite();

    public void TryToFillSprite()
    {
        // An image assigned beforehand wins over the component lookup.
        if ((_image ??= GetComponent<Image>()) is not { } image) return;
        // GetSprite keeps its first choice, so calling this again after a language change loads
        // the same picture.
        if (_localizeImageMap.GetSprite() is { } sprite) image.Sprite = Resources.Load<Sprite>($"icons/{sprite.Atlas}/{sprite.Name}");
    }
}

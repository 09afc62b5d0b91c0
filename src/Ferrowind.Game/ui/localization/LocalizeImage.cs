using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>A picture that has one version per language, such as a name drawn as lettering.</summary>
public sealed class LocalizeImage
{
    /// <summary>The pictures, indexed by <see cref="GameLanguage"/>; at least three (index 2 is English).</summary>
    public IconSprite?[] _localizeImageMap = new IconSprite?[(int)GameLanguage.Count];

    private IconSprite? _cacheSprite;
    private bool _cached;

    /// <summary>The picture of the current language, English where the array stops short; chosen once.</summary>
    public IconSprite? GetSprite()
    {
        if (_cached) return _cacheSprite;
        var index = (int)LocalizationManager.LanguageNow();
        if (index >= _localizeImageMap.Length) index = (int)GameLanguage.English;
        _cacheSprite = index < _localizeImageMap.Length ? _localizeImageMap[index] : null;
        _cached = true;
        return _cacheSprite;
    }
}

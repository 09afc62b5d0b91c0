using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Ui;

/// <summary>A picture that has one version per language, such as a name drawn as lettering.</summary>
public sealed class LocalizeImage
{
    /// <summary>The pictures, indexed by <see cref="GameLanguage"/>; five entries, empty where none is drawn.</summary>
    public IconSprite?[] Sprites = new IconSprite?[5];
}

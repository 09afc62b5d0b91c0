using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Ui;

/// <summary>What a hero skin looks like in the menus.</summary>
public sealed class HeroSkinInfo
{
    /// <summary>The hero model shown for the skin.</summary>
    public ObjectType ObjectType;
    /// <summary>The skin's picture.</summary>
    public IconSprite? Sprite;
}

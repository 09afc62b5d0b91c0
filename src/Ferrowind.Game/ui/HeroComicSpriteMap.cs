using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per hero, the comic picture of the end slides.</summary>
public sealed class HeroComicSpriteMap : SerializableDictionary<HeroCategory, IconSprite>;

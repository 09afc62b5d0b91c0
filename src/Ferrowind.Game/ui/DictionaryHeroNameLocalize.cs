using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Localization;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per hero, the hero's name.</summary>
public sealed class DictionaryHeroNameLocalize : SerializableDictionary<HeroCategory, LocalizeText>;

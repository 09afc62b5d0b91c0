using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Play time per hero, in ticks.</summary>
public sealed class DictionaryHeroPlayDurarion : SerializableDictionary<HeroCategory, long>;

using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryHeroSaveData : SerializableDictionary<HeroCategory, HeroSaveData>;

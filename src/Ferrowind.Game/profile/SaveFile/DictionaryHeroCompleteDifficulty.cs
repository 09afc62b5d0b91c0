using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryHeroCompleteDifficulty : SerializableDictionary<HeroCategory, byte>;

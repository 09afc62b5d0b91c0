/*
 * Maps a hero category to one byte, written as item/key/value XML.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryHeroCompleteDifficulty : SerializableDictionary<HeroCategory, byte>;

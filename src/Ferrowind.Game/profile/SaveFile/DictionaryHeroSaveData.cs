/*
 * Maps a hero category to its HeroSaveData; FindFault rejects null entries.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryHeroSaveData : SerializableDictionary<HeroCategory, HeroSaveData>;

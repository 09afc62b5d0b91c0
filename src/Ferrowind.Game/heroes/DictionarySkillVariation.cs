using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Heroes;

/// <summary>Per skill variation, its numbers.</summary>
public sealed class DictionarySkillVariation : SerializableDictionary<SkillVariationType, SkillVariationInfo>;

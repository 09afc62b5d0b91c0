using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Heroes;

/// <summary>One skill's level data: its level, the variations it may take and a hurt ratio per level step.</summary>
public sealed class SkillParamData
{
    [JsonIgnore]
    public int HurtValueLevel;

    public SkillVariationType[] AllowVariations = [SkillVariationType.Default];

    /// <summary>One entry per level step; the length is the skill's maximum level.</summary>
    public float[] HurtValueRatios = [];

    public DictionarySkillVariation DictionarySkillVariationInfo = new();
}

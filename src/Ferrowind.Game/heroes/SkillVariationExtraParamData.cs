/*
 * Looks up a defence ratio by level in an array read from JSON, accepting the level one past the
 * end as the last entry.
 */
using Newtonsoft.Json;

namespace Ferrowind.Game.Heroes;

/// <summary>Per-level extra values of the skills.</summary>
public sealed class SkillVariationExtraParamData
{
    [JsonProperty("Skill4DefenceRatio")]
    public float[] _skill4_DefenceRatio = [];

    public float GetSkill4DefenceRatio(int level)
    {
        var n = _skill4_DefenceRatio.Length;
        if (level >= 0 && level < n)
            return _skill4_DefenceRatio[level];
        // With three entries, level 3 gives entry 2, while level 4 or −1 gives 0; an empty array
        // gives 0 for any level.
        return level == n && n > 0 ? _skill4_DefenceRatio[n - 1] : 0f;
    }
}

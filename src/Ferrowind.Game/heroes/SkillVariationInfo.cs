namespace Ferrowind.Game.Heroes;

/// <summary>The numbers of one skill variation.</summary>
public sealed class SkillVariationInfo
{
    /// <summary>Multiplier on the skill's hurt value while the variation is taken; 1 leaves it as it is.</summary>
    public float VariationHurtRatio = 1f;
}

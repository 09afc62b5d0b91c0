namespace Ferrowind.Game.Heroes;

/// <summary>Payload of <c>MainHeroJustLaunchSkill</c>: the skill and its scaled cooldown.</summary>
public sealed class SkillLaunchStartData
{
    public SkillType SkillType;
    public float CoolDownDuration;
}

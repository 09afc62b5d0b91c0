namespace Ferrowind.Game.Heroes;

/// <summary>One running cooldown, made by a skill state on every launch.</summary>
public sealed class SkillData
{
    public float CoolDownDuration;
    public float CoolDownTime;
    public SkillType SkillType;
    public bool IsUsing;
}

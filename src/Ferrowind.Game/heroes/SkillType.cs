namespace Ferrowind.Game.Heroes;

/// <summary>A hero's four skills.</summary>
public enum SkillType
{
    None = 0,
    Skill_A = 1,
    Skill_B = 2,
    Skill_C = 3,
    Skill_D = 4,
}

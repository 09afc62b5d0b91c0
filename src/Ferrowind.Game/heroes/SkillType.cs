namespace Ferrowind.Game.Heroes;

/// <summary>A hero's skills; 0 is no skill, and tables indexed by skill hold <see cref="Count"/> entries.</summary>
public enum SkillType : byte
{
    None = 0,
    Skill_A = 1,
    Skill_B = 2,
    Skill_C = 3,
    Skill_D = 4,
    Skill_A1 = 5,
    Skill_A2 = 6,
    Skill_A3 = 7,
    Count = 8,
}

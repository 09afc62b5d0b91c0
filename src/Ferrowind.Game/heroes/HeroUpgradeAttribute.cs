namespace Ferrowind.Game.Heroes;

/// <summary>One hero level: the experience that reaches it and what it sets on the hero.</summary>
public sealed class HeroUpgradeAttribute
{
    public int Level;
    public int Exp;
    public int Hp;
    public int Skill_A_HurtValue;
    public int Skill_B_HurtValue;
    public int Skill_C_HurtValue;
    public int Skill_D_HurtValue;
    public int Skill_A1_HurtValue;
    public int Skill_A2_HurtValue;
    public int Skill_A3_HurtValue;
    public float MissChance;
    public float CriticalChance;
    public float CriticalRatio;
    public float RunSpeed;
}

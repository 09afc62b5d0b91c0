namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the quick skill upgrade request.</summary>
public class QuickUpgradeSkillData
{
    public SkillType SkillType;
}

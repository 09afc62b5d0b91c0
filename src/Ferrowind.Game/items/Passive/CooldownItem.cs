using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items.Passive;

/// <summary>
/// A share of one or all skill cooldown factors. The hero's cooldowns refuse a lowering to 0.2 or below and a raise
/// above 1, so the share is kept per skill: what was refused is never given back.
/// </summary>
public abstract class CooldownItem(ItemType itemType, bool allSkills) : StatItem(itemType)
{
    private readonly float[] _perSkill = new float[(int)SkillType.Count];

    protected override float Apply(Hero hero, float delta)
    {
        var updater = hero.SkillUpdator;
        var first = allSkills ? SkillType.Skill_A : SkillType.Skill_D;
        var last = allSkills ? SkillType.Count - 1 : SkillType.Skill_D;
        for (var skill = first; skill <= last; skill++)
        {
            var before = updater.GetCooldownRatio(skill);
            if (delta > 0f)
                updater.ReduceCoolDownTime(skill, delta);
            else
                updater.AddCooldownTime(skill, Math.Min(-delta, _perSkill[(int)skill]));
            _perSkill[(int)skill] += before - updater.GetCooldownRatio(skill);
        }
        return delta;
    }

    public float ShareOf(SkillType skill) => _perSkill[(int)skill];
}

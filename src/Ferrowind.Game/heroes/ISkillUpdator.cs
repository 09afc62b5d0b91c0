/*
 * Sets the contract through which a hero's skills start, query and scale their cooldowns; the
 * ratios given to the reduce and add calls are amounts of change, while GetCooldownRatio returns
 * the resulting factor.
 */
namespace Ferrowind.Game.Heroes;

/// <summary>A hero's cooldown book-keeping.</summary>
public interface ISkillUpdator
{
    void Init();
    void StartUseSkill(SkillData data);
    bool IsAvailable(SkillType skillType);
    void Update();
    void Refresh();
    void Reset();
    void ReduceAllCoolDownTime(float ratio);
    void AddAllCoolDownTime(float ratio);
    void ReduceCoolDownTime(SkillType skillType, float ratio);
    void AddCooldownTime(SkillType skillType, float ratio);
    float GetCooldownRatio(SkillType skillType);
}

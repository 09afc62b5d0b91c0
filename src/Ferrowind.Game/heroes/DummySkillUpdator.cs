/*
 * Implements the skill book-keeping contract with empty bodies for a hero whose skills are decided
 * elsewhere. IsAvailable answers false and GetCooldownRatio answers 0 whatever was called before,
 * so callers need no null check and no call order matters.
 */
namespace Ferrowind.Game.Heroes;

/// <summary>The book-keeping of a hero driven from elsewhere: nothing is ever available.</summary>
public sealed class DummySkillUpdator : ISkillUpdator
{
    public void Init() { }
    public void StartUseSkill(SkillData data) { }
    public bool IsAvailable(SkillType skillType) => false;
    public void Update() { }
    public void Refresh() { }
    public void Reset() { }
    public void ReduceAllCoolDownTime(float ratio) { }
    public void AddAllCoolDownTime(float ratio) { }
    public void ReduceCoolDownTime(SkillType skillType, float ratio) { }
    public void AddCooldownTime(SkillType skillType, float ratio) { }
    public float GetCooldownRatio(SkillType skillType) => 0f;
}

/*
 * Tracks cooldowns in two stores: a map from skill to its latest record, and an array of duration
 * factors indexed by skill. A launch stores its record and fixes the duration with the factor of
 * that moment; Update advances it until it ends, and IsAvailable reads its flag. Init must run
 * before the first launch, because the factors start at zero and only ResetSkillDurationFactoras
 * sets them to 1.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Cooldowns of a hero simulated here. Each skill's latest record runs on scaled game time, so a pause freezes
/// it; items scale the durations through a factor per skill, which a reduction may never bring to 0.2 or below.
/// </summary>
public sealed class SkillUpdator : ISkillUpdator
{
    public const float MIN_SKILL_COOLDOWN_RATIO = 0.2f;

    private Dictionary<SkillType, SkillData> _skillDataMap = new();
    private readonly float[] _skillDurationFactoras = new float[(int)SkillType.Count];

    public void Init()
    {
        _skillDataMap = new Dictionary<SkillType, SkillData>();
        ResetSkillDurationFactoras();
    }

    private void ResetSkillDurationFactoras()
    {
        // Starts at 1 because index 0 is SkillType.None, which has no cooldown to scale.
        for (var i = 1; i < _skillDurationFactoras.Length; i++)
            _skillDurationFactoras[i] = 1f;
    }

    public void StartUseSkill(SkillData data)
    {
        _skillDataMap[data.SkillType] = data;
        data.CoolDownTime = 0f;
        data.IsUsing = true;
        // Scales the caller's record in place, so each launch needs a fresh one: 10 s at factor
        // 0.8 becomes 8 s, and the same record launched again would become 6.4 s. Later factor
        // changes do not touch a cooldown already running.
        data.CoolDownDuration *= _skillDurationFactoras[(int)data.SkillType];
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroJustLaunchSkill,
            new SkillLaunchStartData { SkillType = data.SkillType, CoolDownDuration = data.CoolDownDuration });
    }

    public bool IsAvailable(SkillType skillType) => !_skillDataMap.TryGetValue(skillType, out var data) || !data.IsUsing;

    public void Update()
    {
        var delta = Time.DeltaTime;
        foreach (var data in _skillDataMap.Values)
        {
            if (!data.IsUsing)
                continue;
            data.CoolDownTime += delta;
            if (data.CoolDownTime >= data.CoolDownDuration)
                data.IsUsing = false;
        }
    }

    /// <summary>
    /// Ends the running cooldowns but keeps the factors, whereas Reset also forgets the records and
    /// returns the factors to 1.
    /// </summary>
    public void Refresh()
    {
        foreach (var data in _skillDataMap.Values)
            data.IsUsing = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.SkillCoolDownReset, null);
    }

    public void Reset()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.SkillCoolDownReset, null);
        _skillDataMap.Clear();
        ResetSkillDurationFactoras();
    }

    public void ReduceCoolDownTime(SkillType skillType, float ratio)
    {
        var i = (int)skillType;
        // A reduction that would reach the floor is refused whole, not clamped: steps of 0.3 take
        // 1 to 0.7 and 0.4, and the third changes nothing.
        if (_skillDurationFactoras[i] - ratio > MIN_SKILL_COOLDOWN_RATIO)
            _skillDurationFactoras[i] -= ratio;
    }

    public void AddCooldownTime(SkillType skillType, float ratio)
    {
        var i = (int)skillType;
        // An addition that would pass 1 is likewise ignored whole, so 0.9 plus 0.2 stays 0.9.
        if (_skillDurationFactoras[i] + ratio <= 1f)
            _skillDurationFactoras[i] += ratio;
    }

    public void ReduceAllCoolDownTime(float ratio)
    {
        for (var i = SkillType.Skill_A; i < SkillType.Count; i++)
            ReduceCoolDownTime(i, ratio);
    }

    public void AddAllCoolDownTime(float ratio)
    {
        for (var i = SkillType.Skill_A; i < SkillType.Count; i++)
            AddCooldownTime(i, ratio);
    }

    public float GetCooldownRatio(SkillType skillType) => _skillDurationFactoras[(int)skillType];
}

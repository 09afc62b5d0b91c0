/*
 * Turns experience into a level, and a level into the hero's numbers. AddExp finds the furthest
 * upgrade row reached, raises the level and lets ChangeLevelAttribute write that row, mixed with
 * talent and equipment bonuses, into the shared _heroAttribute; ResetExpAttribute takes the same
 * path from level 1. The private handlers near the end run from the attribute's events and pass
 * changes on as messages, all but the hit-point one for the main hero alone. Rows are indexed by
 * level minus one, so they must be sorted by level and by experience.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Heroes;

// Levels and experience with the skill upgrades they bring, hit points, run speed, dodge chance and gold, and how
// they are shown to the rest of the game.
public partial class Hero
{
    // ---- levels and resources ---------------------------------------------------------------------------------

    private List<HeroUpgradeAttribute> UpgradeRows =>
        WorldManager.Instance.WorldData?.HeroUpgradeSetting?.GetUpgradeList(_heroAttribute.HeroCategory) ?? DefaultRows;

    /// <summary>
    /// Used when the world data, the upgrade setting or the list itself is null. Its one row keeps
    /// the clamps on the row index valid, because Math.Clamp throws once an empty list makes the
    /// upper bound -1.
    /// </summary>
    private static readonly List<HeroUpgradeAttribute> DefaultRows = [new HeroUpgradeAttribute { Level = 1, Hp = 100, RunSpeed = 2f }];

    /// <summary>Back to level 1 with no experience, then the given experience (−1: none) re-added.</summary>
    public void ResetExpAttribute(int exp)
    {
        // Experience and level go back first because AddExp adds to the stored experience and
        // searches upward from the current level.
        _heroAttribute.ResetExp(0);
        _heroAttribute.Level.Reset();
        if (exp >= 0)
            AddExp(exp);
        // Needed even when AddExp gained no level, so that level 1 gets its row too; after a gain
        // it applies the same row again, now through the reset branch.
        ChangeLevelAttribute(true);
        // ChangeLevelAttribute only stores the row's run speed; this call hands it to the movement
        // controller, so it has to come after.
        ResetRunSpeed();
        _heroAttribute.AdditionReduceDamageRatio = 0f;
        _heroAttribute.AdditionMissChance = 0f;
    }

    public void AddExp(int amount)
    {
        var level = _heroAttribute.Level;
        // One large gain may pass several rows. With thresholds 0, 100 and 250, a level 1 hero at
        // 80 who gains 200 reaches 280, matches the level 3 row and rises by 2 in one step.
        var row = GetMatchingAttribute(_heroAttribute.Exp + amount, level.CurrentLevel);
        if (row is not null && row.Level > level.CurrentLevel)
        {
            level.AddLevel(row.Level - level.CurrentLevel);
            ChangeLevelAttribute(false);
        }
        // Stored after the level change, so that OnExpChanged reads the thresholds of the new
        // level.
        _heroAttribute.AddExp(amount);
    }

    /// <summary>The last row above the current level whose experience is reached, or none.</summary>
    public HeroUpgradeAttribute? GetMatchingAttribute(int newExp, int currentLevel)
    {
        var rows = UpgradeRows;
        HeroUpgradeAttribute? passed = null;
        // Index currentLevel is the row of the next level; at the top level the loop does not run
        // and the result is null.
        for (var i = currentLevel; i < rows.Count; i++)
        {
            if (rows[i].Exp > newExp)
                break;
            passed = rows[i];
        }
        return passed;
    }

    public void ChangeLevelAttribute(bool isReset)
    {
        var rows = UpgradeRows;
        var level = _heroAttribute.Level.CurrentLevel;
        // Level 1 reads row 0, and a level beyond the table keeps using the last row.
        var row = rows[Math.Clamp(level - 1, 0, rows.Count - 1)];
        _heroAttribute.ThisLevelExp = row.Exp;
        // Equipment adds to the row's value before the talent ratio multiplies the sum: ratio 0.5,
        // row 100 and equipment 20 give 1.5 * 120 = 180. The cast drops any fraction.
        var hp = (int)((TalentAttribute.Hp + 1f) * (row.Hp + EquipmentAttribute.Hp));
        var health = _heroAttribute.Health;
        health.DefaultHp = hp;
        health.DefaultMaxHp = hp;
        if (isReset)
            health.Updata();
        else
            health.UpdateMaxHp();
        // Heals a flat 100 on resets as well as level gains, once the new maximum is in place.
        AddHp(100, HpChangeReasonType.LevelUp);
        UpgrageSkills(row);
        _heroAttribute.MissChance = row.MissChance + EquipmentAttribute.AvoidanceReaction;
        _heroAttribute.CriticalChance = row.CriticalChance;
        _heroAttribute.CriticalRatio = row.CriticalRatio + EquipmentAttribute.CriticalDamage;
        _heroAttribute.Movement.RunSpeed = row.RunSpeed;
        _heroAttribute.AttackSpeed = TalentAttribute.AttackSpeed + 1f;
        // On the last row there is no next threshold, and NextLevelExp keeps its earlier value.
        if (level < rows.Count)
            _heroAttribute.NextLevelExp = rows[level].Exp;
    }

    public void UpgrageSkills(HeroUpgradeAttribute row)
    {
        // Each value is computed afresh from the row, never added to the old one, so calling this
        // repeatedly does not stack. The E1 parameters take the same row values as their plain
        // counterparts.
        var a = _heroAttribute;
        a.Skill_A_Param.HurtValue = HurtValue(row.Skill_A_HurtValue);
        a.Skill_B_Param.HurtValue = HurtValue(row.Skill_B_HurtValue);
        a.Skill_C_Param.HurtValue = HurtValue(row.Skill_C_HurtValue);
        a.Skill_D_Param.HurtValue = HurtValue(row.Skill_D_HurtValue);
        a.Skill_A1_Param.HurtValue = HurtValue(row.Skill_A1_HurtValue);
        a.Skill_A2_Param.HurtValue = HurtValue(row.Skill_A2_HurtValue);
        a.Skill_A3_Param.HurtValue = HurtValue(row.Skill_A3_HurtValue);
        a.Skill_A_Param_E1.HurtValue = HurtValue(row.Skill_A_HurtValue);
        a.Skill_A1_Param_E1.HurtValue = HurtValue(row.Skill_A1_HurtValue);
        a.Skill_A2_Param_E1.HurtValue = HurtValue(row.Skill_A2_HurtValue);
        a.Skill_A3_Param_E1.HurtValue = HurtValue(row.Skill_A3_HurtValue);
    }

    /// <summary>
    /// Same mixing order as hit points, rounded down: attack ratio 0.5, value 25 and equipment 6
    /// give 1.5 * 31 = 46.5, so 46.
    /// </summary>
    private int HurtValue(int value) => (int)MathF.Floor((TalentAttribute.Attack + 1f) * (value + EquipmentAttribute.Attack));

    public bool TrySkillUpgrade(SkillType skill)
    {
        if (_heroSkillVariation is not { } variation || !variation.TrySkillUpgrade(skill))
            return false;
        var rows = UpgradeRows;
        UpgrageSkills(rows[Math.Clamp(_heroAttribute.Level.CurrentLevel - 1, 0, rows.Count - 1)]);
        // A new array per call, filled from the skill types numbered 1 to 4, so levels already
        // held by the entity are not overwritten in place.
        var levels = new byte[4];
        for (var i = 0; i < 4; i++)
            levels[i] = (byte)variation.GetSkillLevel((SkillType)(i + 1));
        // Compared by content, so the component is replaced only when a level really differs or
        // none is set yet.
        if (Entity is { isEnabled: true } entity
            && (!entity.hasSkillVaration || entity.skillVaration.SkillLevels is not { } current || !current.AsSpan().SequenceEqual(levels)))
            entity.ReplaceSkillVaration(levels);
        return true;
    }

    /// <summary>Heals (clamped to the maximum) with the recovery effect.</summary>
    public virtual void AddHp(int amount, HpChangeReasonType reason)
    {
        _heroAttribute.Health.AddHp(amount, this, HpChangedReasonFlag.Heal, reason);
        // Effect and sound do not depend on the amount, so they also play when nothing was left to
        // heal.
        StartEffectAt(EffectType.Item_Effect_Recover, MountPointType.FootCenter);
        PlaySound(AudioClipType.ItemEffect_Recover01);
    }

    public void AddGold(int amount) => _heroAttribute.AddGold(amount);

    public float GetFinalRunSpeed() => _heroAttribute.Movement.RunSpeed * (1f + _heroAttribute.Movement.AdditionRunSpeedRatio);

    public void IncreaseRunSpeed(float ratio)
    {
        // Ratios add up rather than compound: two calls with 0.25 give 1.5 times the base speed. A
        // negative ratio takes a bonus back.
        _heroAttribute.Movement.AdditionRunSpeedRatio += ratio;
        ApplyRunSpeed();
    }

    public void ResetRunSpeed()
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio = 0f;
        ApplyRunSpeed();
    }

    private void ApplyRunSpeed()
    {
        // The animation gets only the bonus factor, while movement gets the full speed, so a row's
        // higher base speed leaves the animation rate alone.
        _animCtrl?.SetAnimParameter("RunSpeed", 1f + _heroAttribute.Movement.AdditionRunSpeedRatio);
        _moveCtrl?.SetMoveSpeed(GetFinalRunSpeed());
    }

    public float GetFinalMissChance() => _heroAttribute.MissChance + _heroAttribute.AdditionMissChance;

    // ---- hit points, level and experience on screen -----------------------------------------------------------

    private void OnLocalHpChange(int change, ActorEntity? source, HpChangedReasonFlag flags)
    {
        // Posted for other heroes too; only the overlay below is kept to the main hero.
        if (Entity is { isEnabled: true })
            PostHpChangedToView(change, flags);
        if (!_isMainHero)
            return;
        var health = _heroAttribute.Health;
        // With a maximum of 200 the limit is 70: 69 shows the overlay, 71 hides it, and so does 0.
        Ferrowind.Game.Ui.Frontend.ScreenFade.Instance?.EnableDyingEffect(health.Hp > 0 && health.MaxHp * DyingEffectHpRatio > health.Hp);
    }

    private void PostHpChangedToView(int change, HpChangedReasonFlag flags)
    {
        if (_actorStatus != ActorStatus.Alive || Entity is not { } entity)
            return;
        var health = _heroAttribute.Health;
        var center = MessageCenter.Instance;
        var data = center.TakePayload<HpChangeData>();
        data.Position = entity.hasPosition ? entity.position.Value : Transform.Position;
        data.ChangeValue = change;
        data.IsCritical = (flags & HpChangedReasonFlag.Critical) != 0;
        data.IsMiss = (flags & HpChangedReasonFlag.Missing) != 0;
        // Changes flagged DifficultyModify are still posted, but marked as not to be displayed.
        data.IsDisplay = (flags & HpChangedReasonFlag.DifficultyModify) == 0;
        data.IsNetworkSync = (flags & HpChangedReasonFlag.NetworkSync) != 0;
        data.OwnerEntity = entity;
        data.DisplayUpOffset = _heroAttribute.HpBarDisplayUpOffset;
        data.Actor = this;
        data.OwnerActorType = ActorType.Hero;
        data.CurrentHp = health.Hp;
        data.MaxHp = health.MaxHp;
        data.CurrentLevel = _heroAttribute.Level.CurrentLevel;
        center.PostMessage(LogicMessageType.HeroChangeHp, data);
    }

    public override void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason)
    {
        // Takes the given totals as they are, without applying damage rules here.
        _heroAttribute.Health.RefreshHp(hp, changedValue, reason);
        _heroAttribute.Health.RefreshMaxHp(maxHp);
    }

    private void OnLocalLevelChange(int newLevel, int oldLevel)
    {
        if (!_isMainHero)
            return;
        if (newLevel != 1)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroLevelChanged, new ActorLevelChangedData { Level = newLevel });
        // Init re-adds saved experience and may jump several levels; isDuringInit keeps that from
        // playing the level-up effect.
        if (oldLevel < newLevel && !isDuringInit)
        {
            StartEffectAt(EffectType.Hero_LevelUp, MountPointType.FootCenter);
            PlaySound(AudioClipType.Character_LevelUp);
        }
    }

    private void OnExpChanged(int exp)
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroExpChanged, new ExpChangedData
            {
                CurrentExp = exp,
                ThisLevelExp = _heroAttribute.ThisLevelExp,
                NextLevelExp = _heroAttribute.NextLevelExp,
            });
    }

    private void OnGoldChanged(int gold)
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroGoldChanged, new GoldChangedData { Gold = gold });
    }
}

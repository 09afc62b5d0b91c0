/*
 * Carries the bonuses of one talent level as numbers that add up, plus a skill list. Combine
 * merges two levels into a new object and leaves its inputs alone, with SkillList joining the
 * skills.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>What one talent level gives.</summary>
public sealed class TalentAttribute
{
    public float Attack;
    public float Hp;
    public float AttackSpeed;
    public int RedHeartHpRecover;
    public int CollidedDamageReduce;
    public int UpgradeHpRecover;

    /// <summary>Multiplies the worn equipment's attributes by 1 + gain.</summary>
    public float EquipmentGain;

    public ItemType[]? Skills;

    /// <summary>
    /// Builds a new object on each read, so changing one result does not affect the next.
    /// </summary>
    public static TalentAttribute Default => new() { Skills = Array.Empty<ItemType>() };

    /// <summary>
    /// Shows only the first skill, but setting it replaces the whole list.
    /// </summary>
    [JsonIgnore]
    public string skillName
    {
        get => SkillList.FirstName(Skills);
        set => Skills = SkillList.FromName(value);
    }

    /// <summary>
    /// Gains add instead of compounding: 0.1 and 0.2 give 0.3, a factor of 1.3 and not 1.32.
    /// </summary>
    public static TalentAttribute Combine(TalentAttribute a, TalentAttribute b) => new()
    {
        Attack = a.Attack + b.Attack,
        Hp = a.Hp + b.Hp,
        AttackSpeed = a.AttackSpeed + b.AttackSpeed,
        RedHeartHpRecover = a.RedHeartHpRecover + b.RedHeartHpRecover,
        CollidedDamageReduce = a.CollidedDamageReduce + b.CollidedDamageReduce,
        UpgradeHpRecover = a.UpgradeHpRecover + b.UpgradeHpRecover,
        EquipmentGain = a.EquipmentGain + b.EquipmentGain,
        Skills = SkillList.Concat(a.Skills, b.Skills),
    };
}

/*
 * Carries the stats and skills of one equipment level, and merges or scales them into new
 * instances, leaving the inputs unchanged.
 */
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>What one equipment level gives.</summary>
public sealed class EquipmentAttribute
{
    public int Attack;
    public int Hp;
    public float CriticalDamage;
    public float AvoidanceReaction;
    public ItemType[]? Skills;

    /// <summary>
    /// Builds a new instance on each read, so changing one result does not alter the next.
    /// </summary>
    public static EquipmentAttribute Default => new() { Skills = Array.Empty<ItemType>() };

    /// <summary>
    /// A one-name view of Skills, kept out of the JSON; setting it replaces the whole array.
    /// </summary>
    [JsonIgnore]
    public string skillName
    {
        get => SkillList.FirstName(Skills);
        set => Skills = SkillList.FromName(value);
    }

    public static EquipmentAttribute Combine(EquipmentAttribute a, EquipmentAttribute b) => new()
    {
        Attack = a.Attack + b.Attack,
        Hp = a.Hp + b.Hp,
        CriticalDamage = a.CriticalDamage + b.CriticalDamage,
        AvoidanceReaction = a.AvoidanceReaction + b.AvoidanceReaction,
        Skills = SkillList.Concat(a.Skills, b.Skills),
    };

    /// <summary>Scales by 1 + enhance; attack and hit points truncate toward zero.</summary>
    public static EquipmentAttribute Enhance(EquipmentAttribute attribute, float enhance)
    {
        var factor = 1f + enhance;
        // With enhance 0.1, an Attack of 15 becomes 16.5 and is stored as 16; Skills is the same
        // array as the input's, not a copy.
        return new EquipmentAttribute
        {
            Attack = (int)(factor * attribute.Attack),
            Hp = (int)(factor * attribute.Hp),
            CriticalDamage = factor * attribute.CriticalDamage,
            AvoidanceReaction = factor * attribute.AvoidanceReaction,
            Skills = attribute.Skills,
        };
    }
}

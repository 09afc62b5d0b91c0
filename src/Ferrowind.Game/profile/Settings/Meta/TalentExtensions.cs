using System.Globalization;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Profile.Settings.Meta;

public static class TalentExtensions
{
    private static bool IsZero(float value) => Mathf.Approximately(value, 0f);

    /// <summary>
    /// For each id whose level is 0 or more, that talent's attributes at the level, in id order. Stored levels
    /// past the catalogue (ids or levels it no longer has) give nothing.
    /// </summary>
    public static IEnumerable<TalentAttribute> GetAttributes(this TalentSetting setting, IEnumerable<int> levels)
    {
        var id = 0;
        foreach (var level in levels)
        {
            if (level >= 0 && id < setting.Talents.Length && level < setting.Talents[id].AttributeList.Length)
                yield return setting.Talents[id].AttributeList[level];
            id++;
        }
    }

    public static int MaxLevel(this TalentSetting setting, int id) => setting.Talents[id].MaxLevel();

    public static int MaxLevel(this Talent talent) => talent.AttributeList.Length - 1;

    /// <summary>The first non-zero attribute as text in the current culture (floats as percentages), or none.</summary>
    public static string? FirstAttributeText(this TalentAttribute attribute)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!IsZero(attribute.Attack)) return Percent(attribute.Attack, culture);
        if (!IsZero(attribute.Hp)) return Percent(attribute.Hp, culture);
        if (attribute.RedHeartHpRecover != 0) return attribute.RedHeartHpRecover.ToString(culture);
        if (attribute.CollidedDamageReduce != 0) return attribute.CollidedDamageReduce.ToString(culture);
        if (!IsZero(attribute.AttackSpeed)) return Percent(attribute.AttackSpeed, culture);
        if (attribute.UpgradeHpRecover != 0) return attribute.UpgradeHpRecover.ToString(culture);
        if (!IsZero(attribute.EquipmentGain)) return Percent(attribute.EquipmentGain, culture);
        return null;
    }

    private static string Percent(float value, CultureInfo culture) => value.ToString("0.0%", culture);
}

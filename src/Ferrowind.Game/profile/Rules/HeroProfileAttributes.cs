using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Profile.Rules;

/// <summary>What a hero takes from its profile: active talents, then worn equipment enhanced by the talents' gain.</summary>
public static class HeroProfileAttributes
{
    /// <param name="talentLevels">The talent levels by id, as copied into the hero at spawn.</param>
    public static TalentAttribute Talents(TalentSetting setting, IEnumerable<int> talentLevels)
    {
        var sum = TalentAttribute.Default;
        foreach (var attribute in setting.GetAttributes(talentLevels)) sum = TalentAttribute.Combine(sum, attribute);
        return sum;
    }

    /// <param name="worn">The worn entries in slot order, as copied into the hero at spawn.</param>
    public static EquipmentAttribute Equipment(EquipmentSetting setting, IEnumerable<EquipmentIdLevel> worn, TalentAttribute talents)
    {
        var sum = EquipmentAttribute.Default;
        foreach (var entry in worn)
            if (setting.HasAttribute(entry.id, entry.level)) sum = EquipmentAttribute.Combine(sum, setting.GetAttributeUnsafe(entry.id, entry.level));
        return EquipmentAttribute.Enhance(sum, talents.EquipmentGain);
    }
}

using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Shortens skill D's cooldown by the record's share for every copy held.</summary>
public abstract class SkillDCooldownItem(ItemType itemType, Func<ItemSettings, float> read) : CooldownItem(itemType, allSkills: false)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings) * totalCount;
}

using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Adds the record's miss chance for every copy held.</summary>
public abstract class CountedMissChanceItem(ItemType itemType, Func<ItemSettings, float> read) : MissChanceItem(itemType)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings) * totalCount;
}

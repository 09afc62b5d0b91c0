/*
 * Binds the Earth element and four heal values to MirrorItem, in the positional order ratio,
 * chance, addition, addition over the limit.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShanLinJing() : MirrorItem<ItemParam_ShanLinJing>(ItemType.ShanLinJing_53, ElementType.Earth,
    static s => (s.AttributeShanLinJing.HealRatio, s.AttributeShanLinJing.HealChance, s.AttributeShanLinJing.AdditionHealRatio, s.AttributeShanLinJing.AdditionHealRatioOverLimit))
{
}

/*
 * Sets up the fire mirror from its record. The selector gives the ratio before the chance, and
 * MirrorItem stacks the ratio but not the chance.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZhuQueJing() : MirrorItem<ItemParam_ZhuQueJing>(ItemType.ZhuQueJing_54, ElementType.Fire,
    static s => (s.AttributeZhuQueJing.HealRatio, s.AttributeZhuQueJing.HealChance, s.AttributeZhuQueJing.AdditionHealRatio, s.AttributeZhuQueJing.AdditionHealRatioOverLimit))
{
}

/*
 * Binds its own record's heal values to SkillHealItem; the tuple is positional, with the ratio
 * before the chance.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShiDao_A() : SkillHealItem<ItemParam_ShiDao_A>(ItemType.ShiDao_A_56,
    static s => (s.AttributeShiDao_A.HealRatio, s.AttributeShiDao_A.HealChance, s.AttributeShiDao_A.AdditionHealRatio, s.AttributeShiDao_A.AdditionHealRatioOverLimit))
{
}

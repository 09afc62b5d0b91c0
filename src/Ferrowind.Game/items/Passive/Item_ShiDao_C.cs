/*
 * Selects its own record's heal ratio, chance and two ratio additions for SkillHealItem, in that
 * order.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShiDao_C() : SkillHealItem<ItemParam_ShiDao_C>(ItemType.ShiDao_C_58,
    static s => (s.AttributeShiDao_C.HealRatio, s.AttributeShiDao_C.HealChance, s.AttributeShiDao_C.AdditionHealRatio, s.AttributeShiDao_C.AdditionHealRatioOverLimit))
{
}

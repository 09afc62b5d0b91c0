/*
 * Binds its own record's heal values to SkillHealItem, where ratio, chance and the two additions
 * are matched by position.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShiDao_B() : SkillHealItem<ItemParam_ShiDao_B>(ItemType.ShiDao_B_57,
    static s => (s.AttributeShiDao_B.HealRatio, s.AttributeShiDao_B.HealChance, s.AttributeShiDao_B.AdditionHealRatio, s.AttributeShiDao_B.AdditionHealRatioOverLimit))
{
}

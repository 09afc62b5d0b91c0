/*
 * Feeds SkillHealItem from its own record; the selector must keep the order ratio, chance,
 * addition, addition over the limit.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ShiDao_D() : SkillHealItem<ItemParam_ShiDao_D>(ItemType.ShiDao_D_59,
    static s => (s.AttributeShiDao_D.HealRatio, s.AttributeShiDao_D.HealChance, s.AttributeShiDao_D.AdditionHealRatio, s.AttributeShiDao_D.AdditionHealRatioOverLimit))
{
}

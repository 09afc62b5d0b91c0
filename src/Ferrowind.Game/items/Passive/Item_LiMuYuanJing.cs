/*
 * Binds the Wind element and four heal values to MirrorItem. The selector's tuple is positional:
 * ratio, chance, addition, then addition over the limit.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_LiMuYuanJing() : MirrorItem<ItemParam_LiMuYuanJing>(ItemType.LiMuYuanJing_52, ElementType.Wind,
    static s => (s.AttributeLiMuYuanJing.HealRatio, s.AttributeLiMuYuanJing.HealChance, s.AttributeLiMuYuanJing.AdditionHealRatio, s.AttributeLiMuYuanJing.AdditionHealRatioOverLimit))
{
}

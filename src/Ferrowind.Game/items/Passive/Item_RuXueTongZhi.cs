/*
 * Hands FlatMaxHpItem its item type and the record's hit-point ratio.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_RuXueTongZhi() : FlatMaxHpItem(ItemType.RuXueTongZhi_S11, static s => s.AttributeRuXueTongZhi.HpAddRatio);

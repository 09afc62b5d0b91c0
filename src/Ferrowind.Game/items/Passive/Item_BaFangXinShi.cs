/*
 * Gives CountedMissChanceItem its kind and a reader for MissChanceAddRatio; the base class does
 * the work.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_BaFangXinShi() : CountedMissChanceItem(ItemType.BaFangXinShi_S17, static s => s.AttributeBaFangXinShi.MissChanceAddRatio);

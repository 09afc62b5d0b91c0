/*
 * Supplies CountedMissChanceItem with its item type and the record's miss-chance ratio.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_SheLiJinTa() : CountedMissChanceItem(ItemType.SheLiJinTa_S7, static s => s.AttributeSheLiJinTa.MissChanceAddRatio);

/*
 * Hands CountedMissChanceItem its item type and the record's miss-chance ratio.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_RiJiCe() : CountedMissChanceItem(ItemType.RiJiCe_S22, static s => s.AttributeRiJiCe.MissChanceAddRatio);

/*
 * Gives FlatMaxHpItem its kind and a reader for HpAddRatio, with no stacking.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_JingMeiFaQi() : FlatMaxHpItem(ItemType.JingMeiFaQi_S1, static s => s.AttributeJingMeiFaQi.HpAddRatio);

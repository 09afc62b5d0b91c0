/*
 * Ties the Arrow_Bounce kind to its parameter type; ArrowItem supplies the behaviour.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Arrow_Bounce() : ArrowItem<ItemParam_Arrow_Bounce>(ItemType.Arrow_Bounce)
{
}

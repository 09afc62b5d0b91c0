/*
 * Ties the Arrow_Rebound kind to its parameter type; ArrowItem supplies the behaviour.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Arrow_Rebound() : ArrowItem<ItemParam_Arrow_Rebound>(ItemType.Arrow_Rebound)
{
}

/*
 * Ties the Arrow_Penetrate kind to its parameter type; ArrowItem supplies the behaviour.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Arrow_Penetrate() : ArrowItem<ItemParam_Arrow_Penetrate>(ItemType.Arrow_Penetrate)
{
}

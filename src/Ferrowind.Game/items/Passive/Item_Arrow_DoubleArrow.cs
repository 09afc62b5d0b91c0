using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

/// <summary>One more arrow shortly after the volley.</summary>
public sealed class Item_Arrow_DoubleArrow() : ArrowItem<ItemParam_Arrow_DoubleArrow>(ItemType.Arrow_DoubleArrow)
{
}

using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Arrows to both sides; the archer fires one each way.</summary>
public sealed class Item_Arrow_DoubleRightLeft() : ArrowItem<ItemParam_Arrow_DoubleRightLeft>(ItemType.Arrow_DoubleRightLeft)
{
}

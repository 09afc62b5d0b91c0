using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Two more arrows at ±30°.</summary>
public sealed class Item_Arrow_TribleFront() : ArrowItem<ItemParam_Arrow_TribleFront>(ItemType.Arrow_TribleFront)
{
}

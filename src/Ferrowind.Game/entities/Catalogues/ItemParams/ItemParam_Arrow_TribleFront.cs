namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Marks that the Arrow_TribleFront item effect took part in an attack; it has no values.</summary>
public sealed class ItemParam_Arrow_TribleFront : ItemParam<ItemParam_Arrow_TribleFront>
{
}

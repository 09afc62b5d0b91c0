namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Marks that the Arrow_Rebound item effect took part in an attack; it has no values.</summary>
public sealed class ItemParam_Arrow_Rebound : ItemParam<ItemParam_Arrow_Rebound>
{
}

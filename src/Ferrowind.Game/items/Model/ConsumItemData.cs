using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Model;

/// <summary>Payload of a bottle spending its uses: the item kind and how many uses went.</summary>
public sealed class ConsumItemData
{
    public ItemType ItemType;
    public int ConsumCount;
}

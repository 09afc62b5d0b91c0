using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Active;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of an active item taking a slot.</summary>
public sealed class EquipeActiveItemData
{
    public ActiveItemType ActiveItemType;
    public ActiveItem? Item;
}

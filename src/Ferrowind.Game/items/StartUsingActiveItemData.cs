using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Active;

namespace Ferrowind.Game.Items;

/// <summary>An active item starting to act.</summary>
public class StartUsingActiveItemData
{
    /// <summary>The active-item slot.</summary>
    public ActiveItemType ActiveItemType;

    /// <summary>The active item in use.</summary>
    public ActiveItem? Item;
}

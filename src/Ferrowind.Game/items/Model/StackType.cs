namespace Ferrowind.Game.Items.Model;

/// <summary>Which maximum the active-item display shows beside an item's own count.</summary>
public enum StackType
{
    /// <summary>The bottle's number of uses.</summary>
    StackType_Quantity = 0,

    /// <summary>The level cap <see cref="Item.MaxLevel"/>.</summary>
    StackType_Intension = 1,
}

namespace Ferrowind.Game.Items.Model;

/// <summary>One inventory entry: the item object and the number of copies held.</summary>
public sealed class ItemData
{
    public Item? Item;
    public int Count;
}

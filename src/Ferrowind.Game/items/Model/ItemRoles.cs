namespace Ferrowind.Game.Items.Model;

/// <summary>Role tests on item objects.</summary>
public static class ItemRoles
{
    /// <summary>True exactly when the item is fired from a slot.</summary>
    public static bool IsActiveItem(Item item) => item is IActiveRelated;

    /// <summary>True when the item takes the hero's anger.</summary>
    public static bool CouldAnger(Item item) => item is IActiveItemAnger;
}

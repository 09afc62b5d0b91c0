using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>Items by catalogue name, as the authoring tools show and set them.</summary>
internal static class ItemNameText
{
    /// <summary>The item of that name; a name that names no item is refused.</summary>
    public static ItemType Parse(string? name)
        => ItemTypeExtensions.ToItemType(name) ?? throw new ArgumentException($"No item is named '{name}'.");
}

using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Meta;

internal static class SkillList
{
    /// <summary>a's skills then b's, a missing array counting as empty, without <see cref="ItemType.Invalid"/>.</summary>
    public static ItemType[] Concat(ItemType[]? a, ItemType[]? b)
        => (a ?? Array.Empty<ItemType>()).Concat(b ?? Array.Empty<ItemType>()).Where(x => x != ItemType.Invalid).ToArray();

    /// <summary>The catalogue name of the first skill, or empty text.</summary>
    public static string FirstName(ItemType[]? skills)
        => skills is { Length: > 0 } ? skills[0].ToItemName() ?? "" : "";

    /// <summary>A name that parses to a real item sets the skills to it alone; anything else clears them.</summary>
    public static ItemType[] FromName(string? name)
        => ItemTypeExtensions.ToItemType(name) is { } item && item != ItemType.Invalid ? new[] { item } : Array.Empty<ItemType>();
}

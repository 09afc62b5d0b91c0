using System.Reflection;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>
/// Display names of the item kinds that carry one, and the conversions configuration records use to show
/// and set an item by that name.
/// </summary>
public static class ItemTypeExtensions
{
    private static ItemName[]? _rItems;
    private static IReadOnlyList<string>? _itemNames;
    private static IReadOnlyList<ItemType>? _itemTypes;

    /// <summary>The named kinds in ascending order of value (the live items, then <see cref="ItemType.Invalid"/>).</summary>
    public static IReadOnlyList<ItemName> RItems => _rItems ??= BuildRItems();

    /// <summary>The display names of <see cref="RItems"/>, in its order.</summary>
    public static IReadOnlyList<string> ItemNames() =>
        _itemNames ??= Array.AsReadOnly(RItems.Select(item => item.Name).ToArray());

    /// <summary>The kinds of <see cref="RItems"/>, in its order.</summary>
    public static IReadOnlyList<ItemType> ItemTypes() =>
        _itemTypes ??= Array.AsReadOnly(RItems.Select(item => item.Item).ToArray());

    /// <summary>The display name of <paramref name="type"/>, or null when it has none.</summary>
    public static string? ToItemName(this ItemType type)
    {
        foreach (var item in RItems)
            if (item.Item == type)
                return item.Name;
        return null;
    }

    /// <summary>The kind whose display name is exactly <paramref name="name"/> (ordinal), or null.</summary>
    public static ItemType? ToItemType(string? name)
    {
        if (name is null)
            return null;
        foreach (var item in RItems)
            if (string.Equals(item.Name, name, StringComparison.Ordinal))
                return item.Item;
        return null;
    }

    private static ItemName[] BuildRItems()
    {
        var result = new List<ItemName>();
        foreach (var value in Enum.GetValues<ItemType>().OrderBy(v => (byte)v))
        {
            var attribute = value.EnumMemberInfo()?.GetCustomAttribute<RNameAttribute>();
            if (attribute is not null)
                result.Add(new ItemName(value, attribute.Name));
        }
        return result.ToArray();
    }
}

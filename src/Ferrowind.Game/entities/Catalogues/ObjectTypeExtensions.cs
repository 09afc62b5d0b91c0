namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The object kinds ordered by name and grouped by family (the name text before the first underscore).</summary>
public static class ObjectTypeExtensions
{
    private static ObjectType[]? _orderedObjectTypes;
    private static IReadOnlyList<IGrouping<string, ObjectType>>? _groupedObjectTypes;

    /// <summary>Every declared name, <see cref="ObjectType.Invalid"/> included, in ordinal order of the name text.</summary>
    public static IReadOnlyList<ObjectType> OrderedObjectTypes => _orderedObjectTypes ??=
        Enum.GetNames<ObjectType>()
            .OrderBy(name => name, StringComparer.Ordinal)
            .Select(Enum.Parse<ObjectType>)
            .ToArray();

    /// <summary>
    /// <see cref="OrderedObjectTypes"/> grouped by family; groups follow their first member's position
    /// and keep the members' order.
    /// </summary>
    public static IReadOnlyList<IGrouping<string, ObjectType>> GroupedObjectTypes => _groupedObjectTypes ??=
        OrderedObjectTypes.GroupBy(Family).ToArray();

    /// <summary>The family of a kind: its name up to the first underscore, or the whole name.</summary>
    public static string Family(this ObjectType type)
    {
        var name = type.ToString();
        var cut = name.IndexOf('_');
        return cut < 0 ? name : name[..cut];
    }
}

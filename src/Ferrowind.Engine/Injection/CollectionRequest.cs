namespace Ferrowind.Engine.Injection;

/// <summary>The collection types a constructor or injection method may ask for to receive every binding of a type.</summary>
internal static class CollectionRequest
{
    /// <summary>The element type of an asked-for collection (array, list, or one of their read-only views), or null.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1) return type.GetElementType();
        if (!type.IsGenericType) return null;
        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IList<>)
            || definition == typeof(ICollection<>) || definition == typeof(List<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    /// <summary>A collection of the asked-for type holding <paramref name="items"/> in order.</summary>
    public static object Build(Type type, Type element, List<object> items)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < array.Length; i++) array.SetValue(items[i], i);
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? Activator.CreateInstance(type, array)!
            : array;
    }
}

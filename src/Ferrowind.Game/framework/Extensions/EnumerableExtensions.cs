namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Growing lists and arrays to a size, padding with a default value.</summary>
public static class EnumerableExtensions
{
    /// <summary>Appends <paramref name="value"/> until the list holds at least <paramref name="size"/> items; returns the same list.</summary>
    public static List<T> Expand<T>(this List<T> list, int size, T value)
    {
        while (list.Count < size)
            list.Add(value);
        return list;
    }

    /// <summary>The same array when long enough, else a new one of exactly <paramref name="size"/> with the old items first.</summary>
    public static T[] Expand<T>(this T[] array, int size, T value)
    {
        if (array.Length >= size)
            return array;
        var expanded = new T[size];
        Array.Copy(array, expanded, array.Length);
        Array.Fill(expanded, value, array.Length, size - array.Length);
        return expanded;
    }
}

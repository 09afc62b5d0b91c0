namespace Ferrowind.Game.Framework.Core;

/// <summary>A map keyed by an enumeration, filled from an authored list of pairs.</summary>
public class SerializableEnumDict<TEnum, TValue> where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, TValue> _dict = new();

    public Dictionary<TEnum, TValue> Dict => _dict;

    /// <summary>Adds the pairs in order; a repeated key stops the fill with the map's duplicate-key error.</summary>
    public void FillDict(IEnumerable<IDictPair> pairs)
    {
        foreach (var pair in pairs)
            _dict.Add(pair.Key(), pair.Val());
    }

    public interface IDictPair
    {
        TEnum Key();

        TValue Val();
    }
}

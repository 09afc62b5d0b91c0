namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Picks, for a type, the first entered builder whose predicate accepts it, so the order of entering sets
/// precedence: specific builders go before the class and struct builders that accept almost anything.
/// Builds are not cached; callers build once per root type and keep the functions.
/// </summary>
public sealed class Factory : IFactory
{
    private readonly List<Func<Type, bool>> _serializerPredicates = [];
    private readonly List<SerializeBuilder> _serializerBuilders = [];
    private readonly List<Func<Type, bool>> _deserializerPredicates = [];
    private readonly List<DeserializeBuilder> _deserializerBuilders = [];

    public void Add(Func<Type, bool> predicate, SerializeBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        ArgumentNullException.ThrowIfNull(builder);
        _serializerBuilders.Add(builder);
        _serializerPredicates.Add(predicate);
    }

    public void Add(Func<Type, bool> predicate, DeserializeBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        ArgumentNullException.ThrowIfNull(builder);
        _deserializerBuilders.Add(builder);
        _deserializerPredicates.Add(predicate);
    }

    public SerializeFunc BuildSerializer(Type type) =>
        _serializerBuilders[IndexOf(_serializerPredicates, type, "writer")](type);

    public DeserializeFunc BuildDeserializer(Type type) =>
        _deserializerBuilders[IndexOf(_deserializerPredicates, type, "reader")](type);

    private static int IndexOf(List<Func<Type, bool>> predicates, Type type, string side)
    {
        for (var i = 0; i < predicates.Count; i++)
            if (predicates[i](type))
                return i;
        throw new IndexOutOfRangeException($"No entered builder makes a {side} for {type}.");
    }
}

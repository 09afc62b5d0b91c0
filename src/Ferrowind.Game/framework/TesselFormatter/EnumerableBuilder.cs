/*
 * Writes sequences as a patched count plus elements, and reads them back into arrays or
 * containers. Enter registers predicates with the outer factory; when a type is built, that same
 * factory supplies the element function, so nested sequences and composites work through
 * recursion. The count has its own private factory and is not affected by the builders entered
 * outside.
 */
using System.Collections;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Arrays and one-argument generic containers as a count (a <typeparamref name="TCount"/>, little-endian)
/// followed by the elements. The count is only known after enumerating, so a placeholder is written first
/// and patched afterwards: the stream must be seekable.
/// </summary>
public sealed class EnumerableBuilder<TCount> : IBuilder
{
    private readonly SerializeFunc _lengthSerializer;
    private readonly DeserializeFunc _lengthDeserializer;

    public EnumerableBuilder()
    {
        // Converting formats are needed because the count is handed over as an int whatever TCount
        // is. A TCount outside the eleven primitives makes the builds below throw.
        var factory = FixedPrimitiveTypeWithConvertBuilder.PrivateFactory(ByteOrderConverter.LittleEndian);
        _lengthSerializer = factory.BuildSerializer(typeof(TCount));
        _lengthDeserializer = factory.BuildDeserializer(typeof(TCount));
    }

    public static bool IsArray(Type type) => type.IsArray;

    public static bool IsGenericEnumerable(Type type) => HasOneArgumentDefinitionOf(type, typeof(IEnumerable));

    public static bool IsCollection(Type type) => HasOneArgumentDefinitionOf(type, typeof(ICollection));

    public void Enter(IFactory factory)
    {
        AddSerializerBuilder(factory);
        AddDeserializerBuilder(factory);
    }

    public void AddSerializerBuilder(IFactory factory)
    {
        factory.Add(IsArray, (SerializeBuilder)(t => SerializeEnumerable(factory.BuildSerializer(t.GetElementType()!))));
        factory.Add(IsGenericEnumerable, (SerializeBuilder)(t => SerializeEnumerable(factory.BuildSerializer(t.GetGenericArguments()[0]))));
    }

    public void AddDeserializerBuilder(IFactory factory)
    {
        factory.Add(IsArray, (DeserializeBuilder)(t =>
            DeserializeArray(t.GetElementType()!, factory.BuildDeserializer(t.GetElementType()!))));
        factory.Add(IsCollection, (DeserializeBuilder)(t =>
            DeserializeCollection(t, factory.BuildDeserializer(t.GetGenericArguments()[0]))));
    }

    public SerializeFunc SerializeEnumerable(SerializeFunc elementSerializer) => (stream, value) =>
    {
        var sequence = (IEnumerable?)value;
        var start = stream.Position;
        // A null sequence leaves this zero as its whole output, so it reads back as an empty array
        // or container, not as null.
        _lengthSerializer(stream, 0);
        if (sequence is null)
            return;

        var count = 0;
        var enumerator = sequence.GetEnumerator();
        try
        {
            while (enumerator.MoveNext())
            {
                elementSerializer(stream, enumerator.Current);
                count++;
            }
        }
        finally
        {
            (enumerator as IDisposable)?.Dispose();
        }

        var end = stream.Position;
        // Patches the count, then returns to the end so the next value does not overwrite the
        // elements. With a two-byte count and three four-byte elements from position 10, the
        // elements fill 12 to 23, the 3 goes to 10, and writing resumes at 24. A count that TCount
        // cannot hold throws at the patch, after the elements are written.
        stream.Position = start;
        _lengthSerializer(stream, count);
        stream.Position = end;
    };

    public DeserializeFunc DeserializeArray(Type elementType, DeserializeFunc elementDeserializer) => stream =>
    {
        var count = Convert.ToInt32(_lengthDeserializer(stream));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The elements are read before the array is made, so a damaged count ends the stream
        // instead of taking the memory it claims.
        var elements = new List<object?>(Math.Min(count, 1024));
        // An enum element arrives as its underlying integer, so each value is coerced to the
        // element type before it is stored.
        for (var i = 0; i < count; i++)
            elements.Add(Extensions.ExpressionExtensions.CoerceTo(elementDeserializer(stream), elementType));
        var array = Array.CreateInstance(elementType, count);
        for (var i = 0; i < count; i++)
            array.SetValue(elements[i], i);
        return array;
    };

    public DeserializeFunc DeserializeCollection(Type containerType, DeserializeFunc elementDeserializer) => stream =>
    {
        var count = Convert.ToInt32(_lengthDeserializer(stream));
        var container = Activator.CreateInstance(containerType)!;
        var elementType = containerType.GetGenericArguments()[0];
        for (var i = 0; i < count; i++)
        {
            // Add is found by name at run time because the container type is known only as a Type.
            // The lookup sits inside the loop, so a count of zero never needs the method.
            var add = containerType.GetMethod("Add")
                ?? throw new MissingMethodException(containerType.FullName, "Add");
            var element = Extensions.ExpressionExtensions.CoerceTo(elementDeserializer(stream), elementType);
            add.Invoke(container, [element]);
        }
        return container;
    };

    /// <summary>
    /// List&lt;int&gt; passes for both contracts; Dictionary&lt;string, int&gt; fails on its two
    /// arguments, and an array fails because it is not a generic type.
    /// </summary>
    private static bool HasOneArgumentDefinitionOf(Type type, Type contract) =>
        type.IsGenericType &&
        type.GetGenericArguments().Length == 1 &&
        contract.IsAssignableFrom(type.GetGenericTypeDefinition());
}

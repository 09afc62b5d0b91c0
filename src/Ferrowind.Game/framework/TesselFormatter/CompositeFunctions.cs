using System.Reflection;
using Accessors = Ferrowind.Game.Framework.Extensions.ExpressionExtensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Builds the writing and reading functions of a class or struct: its public fields one after the other,
/// each in the format of its declared type. The two strategies differ only in how fields are reached.
/// </summary>
internal static class CompositeFunctions
{
    public static bool IsClass(Type type) => type.IsClass && !type.IsAbstract;

    public static bool IsStruct(Type type) => type.IsValueType && !type.IsPrimitive && !type.IsEnum;

    public static SerializeFunc Writer(IFactory factory, Type type, bool compiled) =>
        CompositeFields.Build<SerializeFunc>(type, writing: true, () =>
        {
            var fields = CompositeFields.Of(type);
            var writers = new SerializeFunc[fields.Length];
            var getters = new Func<object?, object?>[fields.Length];
            for (var i = 0; i < fields.Length; i++)
            {
                writers[i] = factory.BuildSerializer(fields[i].FieldType);
                getters[i] = compiled ? ExpressionExtensions.ExpressionGetter(fields[i]) : fields[i].GetValue;
            }
            return (stream, value) =>
            {
                for (var i = 0; i < writers.Length; i++)
                    writers[i](stream, getters[i](value));
            };
        });

    /// <param name="newInstance">Makes the instance each read fills; a struct reader passes one that always gives the same box.</param>
    public static DeserializeFunc Reader(IFactory factory, Type type, bool compiled, Func<Func<object>> newInstance) =>
        CompositeFields.Build<DeserializeFunc>(type, writing: false, () =>
        {
            var fields = CompositeFields.Of(type);
            var readers = new DeserializeFunc[fields.Length];
            var setters = new Action<object?, object?>[fields.Length];
            for (var i = 0; i < fields.Length; i++)
            {
                readers[i] = factory.BuildDeserializer(fields[i].FieldType);
                setters[i] = compiled ? ExpressionExtensions.ExpressionSetter(fields[i]) : ReflectiveSetter(fields[i]);
            }
            var create = newInstance();
            return stream =>
            {
                var instance = create();
                for (var i = 0; i < readers.Length; i++)
                    setters[i](instance, readers[i](stream));
                return instance;
            };
        });

    private static Action<object?, object?> ReflectiveSetter(FieldInfo field) =>
        (instance, value) => field.SetValue(instance, Accessors.CoerceTo(value, field.FieldType));
}

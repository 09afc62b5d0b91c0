using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Ferrowind.Engine.Curves;

namespace Ferrowind.Game.Enemies.Templates;

/// <summary>
/// Deep copies of authored plain records (fields of values, strings, arrays, lists, curves and nested records), so every
/// monster gets records of its own that its run-time writes (stats rows, slow-downs, elite halving) never share.
/// </summary>
internal static class RecordCopy
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static T Clone<T>(T record) where T : class => (T)Copy(record)!;

    public static object? Copy(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            // A curve has no empty constructor: a new one with the same keys and wrapping.
            case AnimationCurve curve:
                return new AnimationCurve(curve.Keys.ToArray()) { PreWrapMode = curve.PreWrapMode, PostWrapMode = curve.PostWrapMode };
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(Copy(array.GetValue(i)), i);
                return copy;
            }
            // A list of values or strings: copied as a whole, without boxing each item.
            case IList when PlainListCopier(value.GetType()) is { } copyList:
                return copyList(value);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    copy.Add(Copy(item));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        // A record of its own (no base class but object): values and strings copied with it as they are, each
        // other reference a copy of its own. Any other type is made new and given a copy of each field.
        if (type.BaseType == typeof(object))
        {
            var record = Shallow(value);
            foreach (var field in ReferenceFieldsOf(type))
                field.SetValue(record, Copy(field.GetValue(value)));
            return record;
        }
        var clone = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in FieldsOf(type))
            field.SetValue(clone, Copy(field.GetValue(value)));
        return clone;
    }

    private static FieldInfo[] FieldsOf(Type type) => AllFields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFields = new();

    private static Func<object, object>? PlainListCopier(Type type) => ListCopiers.GetOrAdd(type, static t =>
    {
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(List<>))
            return null;
        var item = t.GetGenericArguments()[0];
        if (!item.IsValueType && item != typeof(string))
            return null;
        var source = System.Linq.Expressions.Expression.Parameter(typeof(object), "source");
        var make = System.Linq.Expressions.Expression.New(t.GetConstructor([typeof(IEnumerable<>).MakeGenericType(item)])!,
            System.Linq.Expressions.Expression.Convert(source, typeof(IEnumerable<>).MakeGenericType(item)));
        return System.Linq.Expressions.Expression.Lambda<Func<object, object>>(make, source).Compile();
    });

    private static readonly ConcurrentDictionary<Type, Func<object, object>?> ListCopiers = new();

    private static readonly Func<object, object> Shallow = (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!);

    // The fields a copy must copy further (a record's values are copied with it, without boxing each one).
    private static FieldInfo[] ReferenceFieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)).ToArray());
}

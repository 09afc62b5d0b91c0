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

    /// <summary>
    /// A copy of <paramref name="record"/> made in <paramref name="own"/>, a record of the same type its holder made
    /// for itself and no one else holds: its values set to the record's and each other reference a copy of its own,
    /// as <see cref="Clone{T}"/> makes them; a new copy when <paramref name="own"/> cannot take them (none, another type,
    /// not a plain record).
    /// </summary>
    public static T Into<T>(T record, T? own) where T : class
    {
        if (own is null || ReferenceEquals(own, record) || own.GetType() != record.GetType() || IntoCopier(record.GetType()) is not { } copyInto)
            return Clone(record);
        copyInto(record, own);
        return own;
    }

    // A plain record's fields copied into another of its type (values and strings as they are, references through
    // Copy); none for a type with read-only fields or a base class of its own.
    private static Action<object, object>? IntoCopier(Type type) => IntoCopiers.GetOrAdd(type, static t =>
    {
        if (t.BaseType != typeof(object) || t.IsValueType)
            return null;
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (fields.Any(f => f.IsInitOnly))
            return null;
        var source = System.Linq.Expressions.Expression.Parameter(typeof(object), "source");
        var target = System.Linq.Expressions.Expression.Parameter(typeof(object), "target");
        var from = System.Linq.Expressions.Expression.Convert(source, t);
        var to = System.Linq.Expressions.Expression.Convert(target, t);
        var copyMethod = typeof(RecordCopy).GetMethod(nameof(Copy))!;
        var body = fields.Select(f =>
        {
            System.Linq.Expressions.Expression value = System.Linq.Expressions.Expression.Field(from, f);
            if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                value = System.Linq.Expressions.Expression.Convert(System.Linq.Expressions.Expression.Call(copyMethod, value), f.FieldType);
            return (System.Linq.Expressions.Expression)System.Linq.Expressions.Expression.Assign(System.Linq.Expressions.Expression.Field(to, f), value);
        }).Append(System.Linq.Expressions.Expression.Empty());
        return System.Linq.Expressions.Expression.Lambda<Action<object, object>>(System.Linq.Expressions.Expression.Block(body), source, target).Compile();
    });

    private static readonly ConcurrentDictionary<Type, Action<object, object>?> IntoCopiers = new();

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

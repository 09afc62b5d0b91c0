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
        var clone = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in FieldsOf(type))
            field.SetValue(clone, Copy(field.GetValue(value)));
        return clone;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));
}

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Finishes copies made by instantiation: fields that pointed into the original hierarchy point into the copy, and
/// arrays and lists get their own storage so copies do not share them. Other reference fields stay shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(List<Component> copies, Dictionary<EngineObject, EngineObject> map)
    {
        for (int i = 0; i < copies.Count; i++)
        {
            Component copy = copies[i];
            foreach (FieldInfo field in FieldsOf(copy.GetType()))
            {
                object? value = field.GetValue(copy);
                switch (value)
                {
                    case EngineObject engineObject when map.TryGetValue(engineObject, out EngineObject? mapped):
                        field.SetValue(copy, mapped);
                        break;
                    case Array array:
                        field.SetValue(copy, CopyArray(array, map));
                        break;
                    case IList list when IsGenericList(value.GetType()):
                        field.SetValue(copy, CopyList(list, map));
                        break;
                }
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        for (Type? current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                Type ft = field.FieldType;
                if (typeof(EngineObject).IsAssignableFrom(ft) || ft.IsArray || IsGenericList(ft) || ft == typeof(object)) result.Add(field);
            }
        }
        return result.ToArray();
    });

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (Array)array.Clone();
        if (array.Rank != 1 || !typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType())) return copy;
        for (int i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is EngineObject item && map.TryGetValue(item, out EngineObject? mapped)) copy.SetValue(mapped, i);
        }
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (object? item in list)
        {
            copy.Add(item is EngineObject engineObject && map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : item);
        }
        return copy;
    }
}

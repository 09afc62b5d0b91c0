using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Copies components for instantiation. Each copy is a freshly constructed component (so collections its field
/// initialisers make are its own), then takes the original's data: values and strings as they are, references into
/// the original hierarchy pointed at the copy, arrays and lists copied. Any other object the copy's constructor did
/// not make itself (a settings record, a shared asset) is shared with the original; delegates are not copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static Component CreateCopy(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        if (original is Behaviour behaviour) ((Behaviour)copy).SetEnabledSilently(behaviour.Enabled);
        return copy;
    }

    public static void CopyFields(List<(Component Original, Component Copy)> pairs, Dictionary<EngineObject, EngineObject> map)
    {
        foreach ((Component original, Component copy) in pairs)
        {
            foreach (FieldInfo field in FieldsOf(original.GetType()))
            {
                object? value = field.GetValue(original);
                Type type = field.FieldType;
                if (value is null || type.IsValueType || value is string)
                {
                    field.SetValue(copy, value);
                    continue;
                }
                switch (value)
                {
                    case EngineObject:
                        field.SetValue(copy, Remap(value, map));
                        break;
                    case Delegate:
                        break;
                    case Array array:
                        field.SetValue(copy, CopyArray(array, map));
                        break;
                    case IList list when IsGenericList(value.GetType()):
                        field.SetValue(copy, CopyList(list, map));
                        break;
                    default:
                        if (field.GetValue(copy) is null) field.SetValue(copy, value);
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
            result.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return result.ToArray();
    });

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (Array)array.Clone();
        if (array.Rank != 1 || !typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType())) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (object? item in list) copy.Add(Remap(item, map));
        return copy;
    }

    /// <summary>The copy of an object inside the copied hierarchy; anything else stays as it is.</summary>
    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map) =>
        value is EngineObject original && map.TryGetValue(original, out EngineObject? copy) ? copy : value;
}

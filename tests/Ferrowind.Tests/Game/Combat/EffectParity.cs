using System.Reflection;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>
/// Compares a recycled scene object with a fresh copy of the same template: the tree's names, flags and placement,
/// and in every component the enabled flag and each public property and, in the game's own components, each field of a value type, except the identities that are
/// meant to differ.
/// </summary>
internal static class EffectParity
{
    // Identities (the copy's own, its entities' names, the ids of the effects it started) and the slot each holds in
    // its director's list, which differ between any two copies.
    private static readonly HashSet<string> Identities = ["UniqueId", "_uniqueId", "InstanceId", "_instanceId", "Id", "_id", "_directorSlot", "EntityName", "CoreEntityName"];

    public static void AssertSame(GameObject fresh, GameObject reused)
    {
        List<string> a = Snapshot(fresh), b = Snapshot(reused);
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            Assert.True(a[i] == b[i], $"fresh {a[i]}, reused {b[i]}");
        Assert.Equal(a.Count, b.Count);
    }

    /// <summary>What <see cref="AssertSame"/> compares, one line per value: for comparing a copy with one in another run.</summary>
    public static List<string> Snapshot(GameObject root)
    {
        var lines = new List<string>();
        Describe(root, "", lines);
        return lines;
    }

    private static void Describe(GameObject obj, string path, List<string> lines)
    {
        path = $"{path}/{obj.Name}";
        lines.Add($"{path} {(obj.ActiveSelf, obj.ActiveInHierarchy, obj.Layer, obj.Tag)}");
        lines.Add($"{path} {(obj.Transform.Position, obj.Transform.Rotation, obj.Transform.LocalScale)}");
        var components = obj.GetComponents<Component>();
        lines.Add($"{path} {string.Join(", ", components.Select(c => c.GetType().Name))}");
        foreach (var component in components)
            DescribeMembers(component, path, lines);
        lines.Add($"{path} {obj.Transform.ChildCount} children");
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Describe(obj.Transform.GetChild(i).GameObject, path, lines);
    }

    private static void DescribeMembers(Component component, string path, List<string> lines)
    {
        // The base classes hold the engine's own life-cycle bookkeeping (whether Start ran), not what the game reads.
        if (component is Behaviour behaviour)
            lines.Add($"{path} {component.GetType().Name}.Enabled: {behaviour.Enabled}");
        for (var type = component.GetType(); type is not null && type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType)
        {
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var property in type.GetProperties(declared))
            {
                if (!Compared(property.Name, property.PropertyType) || property.GetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0)
                    continue;
                lines.Add($"{path} {type.Name}.{property.Name}: {Text(property.GetValue(component))}");
            }
            // The engine's components are read through their public properties; their private slots are its own.
            if (type.Assembly == typeof(Component).Assembly)
                continue;
            foreach (var field in type.GetFields(declared))
            {
                if (Compared(field.Name, field.FieldType))
                    lines.Add($"{path} {type.Name}.{field.Name}: {Text(field.GetValue(component))}");
            }
        }
    }

    private static string Text(object? value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "null";

    // Where a particle system's particles are and how many still live depend on its own random draws (directions,
    // lifetimes), which differ between two fresh copies too.
    private static readonly HashSet<string> Drawn = ["Bounds", "ParticleCount", "IsAlive"];

    private static bool Compared(string name, Type type) =>
        !Drawn.Contains(name) && (type.IsValueType || type == typeof(string)) && !Identities.Contains(name) && !name.EndsWith("EffectId", StringComparison.Ordinal) && !type.IsByRefLike;
}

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

    public static void AssertSame(GameObject fresh, GameObject reused, string path = "")
    {
        path = $"{path}/{fresh.Name}";
        Assert.Equal(fresh.Name, reused.Name);
        Assert.Equal((fresh.ActiveSelf, fresh.ActiveInHierarchy, fresh.Layer, fresh.Tag), (reused.ActiveSelf, reused.ActiveInHierarchy, reused.Layer, reused.Tag));
        Assert.Equal((fresh.Transform.Position, fresh.Transform.Rotation, fresh.Transform.LocalScale),
            (reused.Transform.Position, reused.Transform.Rotation, reused.Transform.LocalScale));
        var freshComponents = fresh.GetComponents<Component>();
        var reusedComponents = reused.GetComponents<Component>();
        Assert.Equal(freshComponents.Select(c => c.GetType()), reusedComponents.Select(c => c.GetType()));
        for (var i = 0; i < freshComponents.Length; i++)
            AssertSameMembers(freshComponents[i], reusedComponents[i], path);
        Assert.Equal(fresh.Transform.ChildCount, reused.Transform.ChildCount);
        for (var i = 0; i < fresh.Transform.ChildCount; i++)
            AssertSame(fresh.Transform.GetChild(i).GameObject, reused.Transform.GetChild(i).GameObject, path);
    }

    private static void AssertSameMembers(Component fresh, Component reused, string path)
    {
        // The base classes hold the engine's own life-cycle bookkeeping (whether Start ran), not what the game reads.
        if (fresh is Behaviour behaviour)
            Assert.Equal(behaviour.Enabled, ((Behaviour)reused).Enabled);
        for (var type = fresh.GetType(); type is not null && type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType)
        {
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var property in type.GetProperties(declared))
            {
                if (!Compared(property.Name, property.PropertyType) || property.GetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0)
                    continue;
                Assert.True(Equals(property.GetValue(fresh), property.GetValue(reused)),
                    $"{path} {type.Name}.{property.Name}: fresh {property.GetValue(fresh)}, reused {property.GetValue(reused)}");
            }
            // The engine's components are read through their public properties; their private slots are its own.
            if (type.Assembly == typeof(Component).Assembly)
                continue;
            foreach (var field in type.GetFields(declared))
            {
                if (!Compared(field.Name, field.FieldType))
                    continue;
                Assert.True(Equals(field.GetValue(fresh), field.GetValue(reused)),
                    $"{path} {type.Name}.{field.Name}: fresh {field.GetValue(fresh)}, reused {field.GetValue(reused)}");
            }
        }
    }

    // Where a particle system's particles are and how many still live depend on its own random draws (directions,
    // lifetimes), which differ between two fresh copies too.
    private static readonly HashSet<string> Drawn = ["Bounds", "ParticleCount", "IsAlive"];

    private static bool Compared(string name, Type type) =>
        !Drawn.Contains(name) && (type.IsValueType || type == typeof(string)) && !Identities.Contains(name) && !name.EndsWith("EffectId", StringComparison.Ordinal) && !type.IsByRefLike;
}

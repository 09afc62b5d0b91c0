using System.Reflection;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>One monster type: its name, its set-up component and what a template may set on it.</summary>
public sealed class EnemyTypeInfo
{
    internal EnemyTypeInfo(string name, Type controller, string[] states)
    {
        Name = name;
        Controller = controller;
        States = states;
        Parameters = controller.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.IsInitOnly && IsOwnParameter(f))
            .ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>The set-up component (derived from <see cref="EnemyController"/>).</summary>
    public Type Controller { get; }

    /// <summary>The animator states the type plays beyond the shared ones.</summary>
    public string[] States { get; }

    /// <summary>The set-up component's editor parameters by field name.</summary>
    public IReadOnlyDictionary<string, FieldInfo> Parameters { get; }

    // The machine and the monster are wired by the set-up itself, never authored.
    private static bool IsOwnParameter(FieldInfo field) =>
        field.DeclaringType is { } owner && owner != typeof(EnemyController)
        && !(owner.IsGenericType && owner.GetGenericTypeDefinition() == typeof(EnemyController<,>));
}

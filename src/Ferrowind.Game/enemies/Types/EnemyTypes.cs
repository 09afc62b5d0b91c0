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

/// <summary>
/// The monster types of the game by name: every <see cref="EnemyController"/> marked with
/// <see cref="EnemyTypeAttribute"/> in the game's assembly, found once.
/// </summary>
public static class EnemyTypes
{
    private static readonly Lazy<IReadOnlyDictionary<string, EnemyTypeInfo>> All = new(Find);

    public static IEnumerable<string> Names => All.Value.Keys.Order(StringComparer.Ordinal);

    public static bool TryGet(string name, out EnemyTypeInfo info) => All.Value.TryGetValue(name, out info!);

    public static EnemyTypeInfo Get(string name) =>
        TryGet(name, out var info) ? info : throw new KeyNotFoundException($"No monster type is named \"{name}\".");

    /// <summary>The type whose set-up component is <paramref name="controller"/>.</summary>
    public static EnemyTypeInfo? Of(Type controller) => All.Value.Values.FirstOrDefault(t => t.Controller == controller);

    private static IReadOnlyDictionary<string, EnemyTypeInfo> Find()
    {
        var found = new Dictionary<string, EnemyTypeInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(EnemyTypes).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<EnemyTypeAttribute>() is not { } mark)
                continue;
            if (type.IsAbstract || !typeof(EnemyController).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                throw new InvalidOperationException($"{type.Name} is marked as monster type \"{mark.Name}\" but is not a concrete EnemyController with a parameterless constructor.");
            if (!found.TryAdd(mark.Name, new EnemyTypeInfo(mark.Name, type, mark.States)))
                throw new InvalidOperationException($"Two set-up components are marked as monster type \"{mark.Name}\": {found[mark.Name].Controller.Name} and {type.Name}.");
        }
        return found;
    }
}

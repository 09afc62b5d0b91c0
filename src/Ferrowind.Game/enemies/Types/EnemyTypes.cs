/*
 * Builds one table of monster types by reflection over the assembly that holds this class, the
 * first time a lookup needs it, and answers each later lookup from that table. Find checks every
 * marked class as it goes and throws on a bad mark or a repeated name, so the failure surfaces in
 * whichever lookup comes first. Names are compared ordinally: "melee" does not find "Melee".
 */
using System.Reflection;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The monster types of the game by name: every <see cref="EnemyController"/> marked with
/// <see cref="EnemyTypeAttribute"/> in the game's assembly, found once.
/// </summary>
public static class EnemyTypes
{
    /// <summary>
    /// Lazy runs Find once even when several threads ask together, and it keeps an exception from
    /// Find, so after a bad mark later lookups throw it again.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, EnemyTypeInfo>> All = new(Find);

    public static IEnumerable<string> Names => All.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// On false, info is null in spite of its non-nullable type, so read it only after true.
    /// </summary>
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
            // The attribute is not inherited, so a subclass of a marked controller needs its own
            // mark to be listed.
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

using System.Reflection;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// The field list of a class or struct, and a guard against types whose fields lead back to themselves:
/// with no null marker such a type has no finite format, so its build is refused instead of recursing.
/// </summary>
internal static class CompositeFields
{
    [ThreadStatic] private static HashSet<(Type, bool)>? _building;

    /// <summary>Public fields, own and inherited, instance and static, in definition order. Constants carry no state and are left out.</summary>
    public static FieldInfo[] Of(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => !field.IsLiteral)
            .OrderBy(field => field.MetadataToken)
            .ToArray();

    /// <summary>Runs a composite build, refusing one that is already under way for the same type and side.</summary>
    public static T Build<T>(Type type, bool writing, Func<T> build)
    {
        _building ??= [];
        if (!_building.Add((type, writing)))
            throw new NotSupportedException($"{type} refers back to itself through its fields; it has no finite format.");
        try
        {
            return build();
        }
        finally
        {
            _building.Remove((type, writing));
        }
    }
}

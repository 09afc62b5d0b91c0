using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Ferrowind.Ecs;

/// <summary>
/// Clears what a component refers to as it goes back to its pool: its reference fields become null (and fields of
/// struct types that hold references their default), so a pooled component keeps no view, actor or record alive.
/// Value fields are left, since every Add and Replace writes every field anyway. One compiled clearer per
/// component type, made the first time one of its instances is pooled; none for types without references.
/// </summary>
internal static class ComponentClearer
{
    private static readonly ConcurrentDictionary<Type, Action<IComponent>?> s_clearers = new();

    public static void Clear(IComponent component) => s_clearers.GetOrAdd(component.GetType(), Make)?.Invoke(component);

    private static Action<IComponent>? Make(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsInitOnly && HoldsReferences(field.FieldType, 0))
                    fields.Add(field);
        if (fields.Count == 0)
            return null;
        var component = Expression.Parameter(typeof(IComponent), "component");
        var typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(component, type)) };
        foreach (var field in fields)
            body.Add(Expression.Assign(Expression.Field(typed, field), Expression.Default(field.FieldType)));
        return Expression.Lambda<Action<IComponent>>(Expression.Block([typed], body), component).Compile();
    }

    private static bool HoldsReferences(Type type, int depth)
    {
        if (!type.IsValueType)
            return true;
        if (type.IsPrimitive || type.IsEnum || depth > 8)
            return false;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (HoldsReferences(field.FieldType, depth + 1))
                return true;
        return false;
    }
}

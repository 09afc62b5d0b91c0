using System.Reflection;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Reflection queries over types, properties, members and enumeration fields.</summary>
public static class ReflectiveExtensions
{
    /// <summary>Concrete classes of the base type's own assembly that can stand for it (the base itself when concrete).</summary>
    public static IEnumerable<Type> DerivedClasses(this Type baseType) =>
        baseType.Assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && baseType.IsAssignableFrom(t));

    public static IEnumerable<Type> GetDerivedClassesOf<T>() => typeof(T).DerivedClasses();

    /// <summary>The properties declared exactly as <paramref name="type"/>.</summary>
    public static IEnumerable<PropertyInfo> WithTypeOf(this IEnumerable<PropertyInfo> properties, Type type) =>
        properties.Where(p => p.PropertyType == type);

    public static IEnumerable<PropertyInfo> WithTypeOf<T>(this IEnumerable<PropertyInfo> properties) =>
        properties.WithTypeOf(typeof(T));

    /// <summary>The members carrying an attribute of exactly type <typeparamref name="T"/> (derived attributes do not count).</summary>
    public static IEnumerable<MemberInfo> WithAttributeOf<T>(this IEnumerable<MemberInfo> members) where T : Attribute =>
        members.Where(m => m.GetCustomAttributes(false).Any(a => a.GetType() == typeof(T)));

    /// <summary>Whether the enumeration's field of that name is marked obsolete; a name it lacks is an error.</summary>
    public static bool IsObsoleteEnum<T>(string name) where T : struct, Enum
    {
        var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingFieldException(typeof(T).FullName, name);
        return field.IsDefined(typeof(ObsoleteAttribute), false);
    }

    public static bool IsObsoleteEnum<T>(this T value) where T : struct, Enum => IsObsoleteEnum<T>(value.ToString());
}

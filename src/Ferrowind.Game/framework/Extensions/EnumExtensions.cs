using System.Reflection;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Member lookup on enumerations, for reading the attributes of a value's declaration.</summary>
public static class EnumExtensions
{
    /// <summary>The first public member of that name declared by the enumeration itself, or null.</summary>
    public static MemberInfo? EnumMemberInfo(Type enumType, string name) =>
        enumType.GetMember(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).FirstOrDefault();

    /// <summary>The declaration of <paramref name="value"/>, or null for a number the enumeration does not name.</summary>
    public static MemberInfo? EnumMemberInfo<T>(this T value) where T : struct, Enum =>
        EnumMemberInfo(typeof(T), value.ToString());
}

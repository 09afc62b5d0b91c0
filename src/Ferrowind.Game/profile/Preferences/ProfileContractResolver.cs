using System.Reflection;
using Ferrowind.Game.Framework.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Game.Profile.Preferences;

/// <summary>
/// Writes a record's public properties first and then its public fields, each in declaration order, which
/// is the order the stored profile text has always had.
/// </summary>
internal sealed class ProfileContractResolver : ReflectionContractResolver
{
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        return properties
            .Select(p => (Property: p, Member: FindMember(type, p.UnderlyingName)))
            .OrderBy(x => x.Member is PropertyInfo ? 0 : 1)
            .ThenBy(x => x.Member?.MetadataToken ?? int.MaxValue)
            .Select(x => x.Property)
            .ToList();
    }

    private static MemberInfo? FindMember(Type type, string? name)
    {
        if (name is null) return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        return (MemberInfo?)type.GetProperty(name, flags) ?? type.GetField(name, flags);
    }
}

using Ferrowind.Game.Framework.Core;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// Leaves out of a settings type's contract every member that reading can never fill (read-only accessors
/// and ignored members), so a file that names one fails as an unknown member instead of being skipped.
/// Otherwise a value written under an accessor's name would look authored and do nothing.
/// </summary>
internal sealed class SettingsContractResolver : ReflectionContractResolver
{
    public static readonly SettingsContractResolver Instance = new();

    protected override IList<JsonProperty> CreateProperties(Type type, Newtonsoft.Json.MemberSerialization memberSerialization)
        => base.CreateProperties(type, memberSerialization).Where(p => p.Writable && !p.Ignored).ToList();
}

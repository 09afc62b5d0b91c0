using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// The checks every settings file gets before its own: each member, list entry and table value that its type
/// does not declare nullable holds a value, and every floating-point number is finite. A file that writes
/// <c>null</c> for a list, a list entry or a nested record, or <c>NaN</c> or a number too large for a float,
/// fails here with the file and the path of the member named, so the type's own checks and its accessors can
/// rely on what they read.
/// </summary>
internal static class SettingsShape
{
    // Authored settings are trees; this only stops a bug from walking a cycle for ever.
    private const int MaxDepth = 64;

    public static void Check(object root, SettingsCheck check, IContractResolver resolver)
        => new Walker(check, resolver).Walk(root, null, "", 0);

    // Reading nullability is slow and the answers never change; the context itself is not thread-safe.
    private static readonly ConcurrentDictionary<MemberInfo, NullabilityInfo> Nullability = new();
    private static readonly ConcurrentDictionary<JsonProperty, NullabilityInfo?> Members = new();
    private static readonly NullabilityInfoContext Context = new();

    private static NullabilityInfo Of(MemberInfo member) => Nullability.GetOrAdd(member, static m =>
    {
        lock (Context) return m is FieldInfo field ? Context.Create(field) : Context.Create((PropertyInfo)m);
    });

    private sealed class Walker(SettingsCheck check, IContractResolver resolver)
    {
        public void Walk(object? value, NullabilityInfo? declared, string path, int depth)
        {
            if (value is null)
            {
                if (declared?.ReadState != NullabilityState.Nullable) check.Fail(Field(path), "is missing (null)");
                return;
            }

            switch (value)
            {
                case float f when !float.IsFinite(f):
                    check.Fail(Field(path), $"must be a finite number (is {f.ToString(CultureInfo.InvariantCulture)})");
                    return;
                case double d when !double.IsFinite(d):
                    check.Fail(Field(path), $"must be a finite number (is {d.ToString(CultureInfo.InvariantCulture)})");
                    return;
            }

            if (value is string or Enum or decimal || value.GetType().IsPrimitive) return;

            if (depth > MaxDepth) check.Fail(Field(path), "is nested too deeply");
            switch (resolver.ResolveContract(value.GetType()))
            {
                case JsonDictionaryContract when value is IDictionary map:
                    var entry = Argument(declared, 1);
                    foreach (DictionaryEntry item in map) Walk(item.Value, entry, $"{path}.{item.Key}", depth + 1);
                    break;
                case JsonArrayContract when value is IEnumerable list:
                    var element = declared?.ElementType ?? Argument(declared, 0);
                    var index = 0;
                    foreach (var item in list) Walk(item, element, $"{path}[{index++}]", depth + 1);
                    break;
                case JsonObjectContract record:
                    foreach (var property in record.Properties)
                    {
                        if (property.Ignored || !property.Readable || property.ValueProvider is null) continue;
                        var name = path.Length == 0 ? property.PropertyName! : $"{path}.{property.PropertyName}";
                        Walk(property.ValueProvider.GetValue(value), Members.GetOrAdd(property, Member), name, depth + 1);
                    }

                    break;
            }
        }

        private static NullabilityInfo? Member(JsonProperty property)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var name = property.UnderlyingName;
            for (var type = property.DeclaringType; type is not null && name is not null; type = type.BaseType)
            {
                if (type.GetField(name, flags | BindingFlags.DeclaredOnly) is { } field) return Of(field);
                if (type.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { } member) return Of(member);
            }

            return null;
        }

        private static NullabilityInfo? Argument(NullabilityInfo? declared, int index)
            => declared is { GenericTypeArguments.Length: > 0 } info && index < info.GenericTypeArguments.Length ? info.GenericTypeArguments[index] : null;

        private static string Field(string path) => path.Length == 0 ? "(root)" : path;
    }
}

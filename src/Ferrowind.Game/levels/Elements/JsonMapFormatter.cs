/*
 * Writes and reads map element trees as JSON with Newtonsoft.Json. Serialize and Deserialize build
 * their serializers from the same Settings, so both agree on kind names, shared references and
 * strictness. RecordBinder, plugged into those settings, checks kind names against Records in both
 * directions. Reading reports JSON errors as InvalidDataException, while writing lets them through
 * as they are.
 */
using System.Text;
using Ferrowind.Game.Framework.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>
/// The element tree as JSON. Records that an interface-typed member holds carry their kind by name ("$type":
/// "SphereRangeElement"), and only the map's own record kinds are accepted: a file cannot make the reader build
/// any other type. A record referenced twice is written once and comes back as one shared record.
/// </summary>
public sealed class JsonMapFormatter : IMapFormatter
{
    /// <summary>
    /// Auto writes a kind name only where the declared type differs from the actual one. With
    /// MissingMemberHandling.Error an unknown member fails the load, so renaming or removing a
    /// record's field breaks files that still hold it.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new ReflectionContractResolver(),
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new RecordBinder(),
        PreserveReferencesHandling = PreserveReferencesHandling.Objects,
        MissingMemberHandling = MissingMemberHandling.Error,
        Formatting = Formatting.None,
    };

    /// <summary>Every record kind a map file may name.</summary>
    internal static readonly IReadOnlyDictionary<string, Type> Records = new[]
    {
        typeof(PropElement), typeof(PaintedPropElement), typeof(TemplateElement), typeof(TransformElement),
        typeof(GroupElement), typeof(RandomGroupElement), typeof(SpawnerElement), typeof(HeroSpawnerElement),
        typeof(SimpleObjectSpawnerElement), typeof(MonsterSpawnerElement), typeof(ChestSpawnerElement),
        typeof(ItemChestSpawnerElement), typeof(ExpChestSpawnerElement), typeof(GpeSpawnerElement),
        typeof(SacrificeItemSpawnerElement), typeof(GuardSpawnerElement), typeof(WaveSpawnerElement),
        typeof(RangeElement), typeof(SphereRangeElement), typeof(BoxRangeElement), typeof(ColliderTriggerElement),
        typeof(LevelPortalElement), typeof(NavMeshElement), typeof(NavPortalElement), typeof(SpotLightElement),
        typeof(PointLightElement), typeof(MiniMapElement), typeof(TeleporterData),
    }.ToDictionary(type => type.Name, StringComparer.Ordinal);

    /// <summary>
    /// A null root is written as JSON null, which Deserialize gives back as null.
    /// </summary>
    public Stream Serialize(Stream stream, IMapElement? root)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var writer = new StreamWriter(stream, new UTF8Encoding(false), 4096, leaveOpen: true);
        // Passing the interface as the declared type makes Auto name the root's kind too; without
        // it the reader could not tell which record to build.
        JsonSerializer.Create(Settings).Serialize(writer, root, typeof(IMapElement));
        writer.Flush();
        // The position is left after the written text, so a caller must seek back before reading
        // the same stream.
        return stream;
    }

    public IMapElement? Deserialize(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        object? root;
        try
        {
            // The reader fills a buffer, so the stream may end up positioned beyond the tree.
            using var reader = new JsonTextReader(new StreamReader(stream, Encoding.UTF8, false, 4096, leaveOpen: true));
            // An empty stream also yields null here, not an error.
            root = JsonSerializer.Create(Settings).Deserialize(reader, typeof(IMapElement));
        }
        catch (JsonException e)
        {
            // Only JSON errors, refused kind names among them, are converted; an IOException from
            // the stream passes through unchanged.
            throw new InvalidDataException($"map file: {e.Message}", e);
        }
        return root switch
        {
            null => null,
            IMapElement element => element,
            _ => throw new InvalidDataException($"map file: the root is a {root.GetType().Name}, not a map element"),
        };
    }

    private sealed class RecordBinder : ISerializationBinder
    {
        /// <summary>
        /// The name must match exactly, case included, and come without an assembly:
        /// "BoxRangeElement, Abc" is refused although "BoxRangeElement" is listed.
        /// </summary>
        public Type BindToType(string? assemblyName, string typeName) =>
            assemblyName is null && Records.TryGetValue(typeName, out var type)
                ? type
                : throw new JsonSerializationException($"'{typeName}' is not a kind of map record");

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // The type is compared as well as the name, so a class of the same name from another
            // namespace is refused. An unlisted kind thus fails on saving, not on the next load.
            if (!Records.ContainsKey(serializedType.Name) || Records[serializedType.Name] != serializedType)
                throw new JsonSerializationException($"{serializedType.Name} is not a kind of map record");
            // Without an assembly "$type" holds the bare class name, the only form BindToType
            // accepts. Renaming a record class therefore changes the file format.
            assemblyName = null;
            typeName = serializedType.Name;
        }
    }
}

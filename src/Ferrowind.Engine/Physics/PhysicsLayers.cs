using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// The 32 physics layers: names, masks and the collision matrix saying which layers touch.
/// The shipped table is content/engine/physics-layers.json; <see cref="Default"/> loads it on first use.
/// Each loop works on its own copy (a loop module), so a collision pair switched off in one loop stays on in another.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>Data file of the shipped table, relative to the content folder.</summary>
    public const string ContentFile = "engine/physics-layers.json";

    /// <summary>Data file of the shipped table, relative to the executable.</summary>
    public const string DataFile = "content/" + ContentFile;

    private static PhysicsLayers? s_default;
    private readonly string[] _names = new string[Count];
    private readonly uint[] _collides = new uint[Count];

    /// <summary>Every layer unnamed, every pair touching.</summary>
    public PhysicsLayers()
    {
        Array.Fill(_names, "");
        Array.Fill(_collides, uint.MaxValue);
    }

    /// <summary>The table every new loop starts from a copy of: the shipped data file when present beside the executable.</summary>
    /// <remarks>Becoming the default also names the scene objects' layers (<see cref="Objects.Layers"/>), so
    /// either table answers name look-ups the same way. Names are the process's (game types read masks from them
    /// in static initialisers); the collision matrix is each loop's.</remarks>
    public static PhysicsLayers Default
    {
        get
        {
            if (s_default is null)
            {
                s_default = LoadShippedOrEmpty();
                s_default.ApplyNames();
            }
            return s_default;
        }
        set
        {
            s_default = value ?? throw new ArgumentNullException(nameof(value));
            s_default.ApplyNames();
        }
    }

    /// <summary>The current loop's table (<see cref="Default"/> outside every loop); setting it replaces that loop's table only.</summary>
    public static PhysicsLayers Current
    {
        get => GameLoop.Current is { } loop ? For(loop) : Default;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (GameLoop.Current is not { } loop)
            {
                Default = value;
                return;
            }
            loop.Modules.Set(value);
            value.ApplyNames();
        }
    }

    /// <summary>The loop's table, a copy of <see cref="Default"/> made on first use.</summary>
    public static PhysicsLayers For(GameLoop loop) => loop.Modules.Get<PhysicsLayers>();

    /// <summary>A table with the same names and collision matrix.</summary>
    public PhysicsLayers Clone()
    {
        var copy = new PhysicsLayers();
        Array.Copy(_names, copy._names, Count);
        Array.Copy(_collides, copy._collides, Count);
        return copy;
    }

    private void ApplyNames()
    {
        for (var i = 0; i < Count; i++)
            if (_names[i].Length > 0) Objects.Layers.SetName(i, _names[i]);
    }

    public static PhysicsLayers Create(PhysicsLayersData data, string source = "layer data")
    {
        ArgumentNullException.ThrowIfNull(data);
        var layers = new PhysicsLayers();
        if (data.Layers is null) throw new InvalidDataException($"{source}: layers is missing");
        if (data.Ignore is null) throw new InvalidDataException($"{source}: ignore is missing (write [] for none)");
        foreach (var (key, name) in data.Layers)
        {
            if (!int.TryParse(key, out var index) || index is < 0 or >= Count)
                throw new InvalidDataException($"{source}: layers has key \"{key}\", which is not a layer number 0–31");
            if (string.IsNullOrWhiteSpace(name)) throw new InvalidDataException($"{source}: layers[{key}] is empty");
            if (layers.NameToLayer(name) >= 0) throw new InvalidDataException($"{source}: layers[{key}] repeats \"{name}\"");
            layers._names[index] = name;
        }
        for (var i = 0; i < data.Ignore.Count; i++)
        {
            var pair = data.Ignore[i];
            if (pair is not { Length: 2 }) throw new InvalidDataException($"{source}: ignore[{i}] is not a pair of layer names");
            var a = layers.NameToLayer(pair[0]);
            var b = layers.NameToLayer(pair[1]);
            if (a < 0) throw new InvalidDataException($"{source}: ignore[{i}] names unknown layer \"{pair[0]}\"");
            if (b < 0) throw new InvalidDataException($"{source}: ignore[{i}] names unknown layer \"{pair[1]}\"");
            layers.SetCollision(a, b, false);
        }
        return layers;
    }

    public static PhysicsLayers Load(string path)
    {
        return Create(JsonDataFile.Read<PhysicsLayersData>(path), path);
    }

    /// <summary>Layer index of a name, or −1.</summary>
    public int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Name of a layer, or the empty string.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : "";

    /// <summary>Mask with the bit of every named layer set; unknown names add nothing.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether colliders on the two layers touch (layers are taken modulo 32).</summary>
    public bool CanCollide(int a, int b) => (_collides[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Mask of the layers a layer touches.</summary>
    public int CollisionMask(int layer) => unchecked((int)_collides[layer & 31]);

    /// <summary>Switches a pair on or off, both ways.</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        a &= 31;
        b &= 31;
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    /// <summary>Why the shipped layer file could not be read when the engine loaded, or null when it was.</summary>
    public static Exception? ShippedFileError { get; internal set; }

    /// <summary>
    /// Refuses a start on a damaged shipped layer file: the <see cref="InvalidDataException"/> that named the file
    /// and the field when the engine loaded. Every object's layer is looked up by name, so nothing runs without it.
    /// </summary>
    public static void ThrowIfShippedFileFailed()
    {
        if (ShippedFileError is { } e)
            throw e as InvalidDataException ?? new InvalidDataException($"{ContentFile}: {e.Message}", e);
    }

    private static PhysicsLayers LoadShippedOrEmpty()
    {
        var path = Path.Combine(AssetDatabase.DefaultContentRoot, ContentFile);
        return File.Exists(path) ? Load(path) : new PhysicsLayers();
    }

}

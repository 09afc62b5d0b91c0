namespace Ferrowind.Engine.Physics;

/// <summary>A set of physics layers as a 32-bit mask (bit n = layer n).</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => (Value & (1 << (layer & 31))) != 0;

    /// <summary>Mask of the named layers in the current table (loaded on first use).</summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> names) => new(PhysicsLayers.Current.GetMask(names));

    public static int NameToLayer(string name) => PhysicsLayers.Current.NameToLayer(name);

    public static string LayerToName(int layer) => PhysicsLayers.Current.LayerToName(layer);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}

namespace Ferrowind.Engine.Physics;

/// <summary>The layer table as authored in a data file.</summary>
public sealed class PhysicsLayersData
{
    /// <summary>Layer number (0–31, as text) → name; unnamed layers have no name.</summary>
    public Dictionary<string, string> Layers { get; set; } = new();

    /// <summary>Pairs of layer names whose colliders never touch; every other pair touches.</summary>
    public List<string[]> Ignore { get; set; } = new();
}

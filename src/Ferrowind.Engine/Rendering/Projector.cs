using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Casts its material's texture along its object's forward direction onto the renderers below it, as a slide
/// projector does, except on the layers it ignores. Its volume is an orthographic box (or a frustum) between its
/// near and far planes.
/// </summary>
public sealed class Projector : Behaviour
{
    public Material? Material { get; set; }

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the orthographic box.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public float AspectRatio { get; set; } = 1f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 100f;

    /// <summary>Layers (a mask by layer number) the projection does not fall on.</summary>
    public int IgnoreLayers { get; set; }

    /// <summary>Whether a renderer of a layer would receive the projection.</summary>
    public bool FallsOn(int layer) => layer is >= 0 and < 32 && (IgnoreLayers & (1 << layer)) == 0;
}

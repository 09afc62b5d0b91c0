using Ferrowind.Engine.Objects;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Anything the window draws for an object. Disabling the component, or deactivating its object,
/// hides it. Renderers start on a shared material; reading <see cref="Material"/> gives this
/// renderer its own copy, so per-object flashes and tints touch only this object.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly Material s_defaultMaterial = new("Default");
    private Material? _shared;
    private Material? _own;

    /// <summary>The material as shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material SharedMaterial
    {
        get => _own ?? _shared ?? s_defaultMaterial;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get => _own ??= new Material(_shared ?? s_defaultMaterial);
        set => _own = value;
    }

    /// <summary>The baked light map this renderer samples (an index into the scene's light maps), or −1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Scale (x, y) and offset (z, w) of this renderer's region in its baked light map.</summary>
    public System.Numerics.Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>The real-time light map this renderer samples, or −1 for none.</summary>
    public int RealtimeLightmapIndex { get; set; } = -1;

    /// <summary>Scale (x, y) and offset (z, w) of this renderer's region in its real-time light map.</summary>
    public System.Numerics.Vector4 RealtimeLightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>Whether this renderer has taken its own copy of the material.</summary>
    public bool HasOwnMaterial => _own is not null;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether this renderer is drawn at all: enabled, with its object active.</summary>
    public bool IsShown => IsActiveAndEnabled;

    /// <summary>Whether some camera drew this renderer in the last drawn frame (always false without a window).</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Raised when a camera starts drawing this renderer.</summary>
    public event Action<Renderer>? BecameVisible;

    /// <summary>Raised when no camera draws this renderer any more (also when it is hidden or disabled).</summary>
    public event Action<Renderer>? BecameInvisible;

    /// <summary>Where this renderer sits in its loop's list of renderers to draw, or −1 (kept by <see cref="RenderRegistry"/>).</summary>
    internal int RegistrySlot { get; set; } = -1;

    /// <summary>The window marks the frame in which a camera drew this renderer.</summary>
    internal long SeenFrame { get; set; } = -1;

    /// <summary>The window reports, once per drawn frame, whether any camera drew this renderer.</summary>
    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible) return;
        IsVisible = visible;
        if (visible) BecameVisible?.Invoke(this);
        else BecameInvisible?.Invoke(this);
    }

    /// <summary>Whether any part of the renderer's box lies inside the camera's view.</summary>
    public bool IsVisibleFrom(Camera camera)
    {
        Span<Plane> planes = stackalloc Plane[GeometryUtility.FrustumPlaneCount];
        GeometryUtility.CalculateFrustumPlanes(camera.WorldToClipMatrix, planes);
        return GeometryUtility.TestPlanesAABB(planes, Bounds);
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable()
    {
        RenderRegistry.Remove(this);
        SetVisible(false);
    }
}

using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// A view into the world from its object's pose, perspective or orthographic, over the whole
/// screen. The camera tagged "MainCamera" (else the first enabled one) is <see cref="Main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The enabled camera tagged "MainCamera", else the enabled camera of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = RenderRegistry.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                if (best is null || c.Depth < best.Depth) best = c;
            }

            return best;
        }
    }

    /// <summary>The camera being drawn while rendering; otherwise <see cref="Main"/>.</summary>
    public static Camera? Current => RenderScene.Current.Rendering ?? Main;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw from low depth to high.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>What the camera clears before it draws (the window draws the main camera over its backdrop colour whatever this says).</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    public int PixelWidth => Screen.Width;

    public int PixelHeight => Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The projection at the camera's pose right now.</summary>
    public CameraProjection Projection => new(
        Transform.Position, Transform.Rotation, Orthographic, FieldOfView, OrthographicSize,
        NearClipPlane, FarClipPlane, PixelWidth, PixelHeight);

    public Matrix4x4 ProjectionMatrix => Projection.ProjectionMatrix;

    public Matrix4x4 WorldToCameraMatrix => Projection.WorldToCameraMatrix;

    public Matrix4x4 CameraToWorldMatrix => Projection.CameraToWorldMatrix;

    public Matrix4x4 WorldToClipMatrix => Projection.WorldToClipMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.WorldToViewportPoint(world);

    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Projection.ViewportToWorldPoint(viewport);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => Projection.ScreenToWorldPoint(screen);

    public Ray ViewportPointToRay(Vector3 viewport) => Projection.ViewportPointToRay(viewport);

    public Ray ScreenPointToRay(Vector3 screen) => Projection.ScreenPointToRay(screen);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => Projection.ScreenToViewportPoint(screen);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => Projection.ViewportToScreenPoint(viewport);

    /// <summary>Whether a world point lies inside this camera's view.</summary>
    public bool IsVisible(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return v.Z >= NearClipPlane && v.Z <= FarClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    /// <summary>Whether any part of a world box lies inside this camera's view.</summary>
    public bool IsVisible(in Bounds bounds)
    {
        Span<Plane> planes = stackalloc Plane[GeometryUtility.FrustumPlaneCount];
        GeometryUtility.CalculateFrustumPlanes(WorldToClipMatrix, planes);
        return GeometryUtility.TestPlanesAABB(planes, bounds);
    }

    /// <summary>The texture the camera draws into; while set, it does not draw to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    private List<(CameraEvent Event, CommandBuffer Buffer)>? _commandBuffers;

    /// <summary>Command buffers the camera runs, in the order they were added.</summary>
    public int CommandBufferCount => _commandBuffers?.Count ?? 0;

    public void AddCommandBuffer(CameraEvent evt, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        (_commandBuffers ??= new()).Add((evt, buffer));
    }

    public void RemoveCommandBuffer(CameraEvent evt, CommandBuffer buffer) => _commandBuffers?.Remove((evt, buffer));

    public void RemoveAllCommandBuffers() => _commandBuffers?.Clear();

    /// <summary>The buffers the camera runs at one point of its drawing.</summary>
    public CommandBuffer[] GetCommandBuffers(CameraEvent evt)
    {
        if (_commandBuffers is null) return [];
        var found = new List<CommandBuffer>();
        foreach (var (at, buffer) in _commandBuffers)
            if (at == evt) found.Add(buffer);
        return found.ToArray();
    }

    /// <summary>Marks the camera the renderer is drawing, so <see cref="Current"/> reports it.</summary>
    public static void SetRendering(Camera? camera) => RenderScene.Current.Rendering = camera;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}

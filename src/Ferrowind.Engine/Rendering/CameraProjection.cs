using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// The projection maths of one camera at one pose: matrices and conversions between world,
/// viewport (0..1, origin bottom-left, z = distance in front of the camera) and screen pixels.
/// Camera space is the engine's own: x right, y up, z forward. Matrices are System.Numerics
/// row-vector matrices, so a point goes world → clip as <c>p * WorldToCamera * Projection</c>;
/// clip z runs from −1 at the near plane to 1 at the far plane.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(
        Vector3 position,
        Quaternion rotation,
        bool orthographic,
        float fieldOfView,
        float orthographicSize,
        float nearClipPlane,
        float farClipPlane,
        int pixelWidth,
        int pixelHeight)
    {
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        Orthographic = orthographic;
        FieldOfView = fieldOfView;
        OrthographicSize = orthographicSize;
        NearClipPlane = nearClipPlane;
        FarClipPlane = farClipPlane;
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public bool Orthographic { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; }

    public float NearClipPlane { get; }

    public float FarClipPlane { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = NearClipPlane;
            var f = FarClipPlane;
            if (Orthographic)
            {
                var h = MathF.Max(OrthographicSize, 1e-6f);
                return new Matrix4x4(
                    1f / (h * Aspect), 0f, 0f, 0f,
                    0f, 1f / h, 0f, 0f,
                    0f, 0f, 2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }

            var yScale = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                yScale / Aspect, 0f, 0f, 0f,
                0f, yScale, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>x and y 0..1 across the view (origin bottom-left), z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ToViewport.Map(world);

    /// <summary>World to viewport with the matrices worked out once, for many points seen from this pose.</summary>
    public ViewportMapping ToViewport => new(WorldToClipMatrix, Position, Forward);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraPoint(viewport);
        return Position + Vector3.Transform(local, Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var start = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        if (Orthographic) return new Ray(start, Forward);
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane + 1f));
        return new Ray(start, far - start);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    private Vector3 ViewportToCameraPoint(Vector3 viewport)
    {
        var halfHeight = Orthographic
            ? OrthographicSize
            : viewport.Z * MathF.Tan(FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * Aspect;
        return new Vector3((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
    }
}

/// <summary><see cref="CameraProjection.WorldToViewportPoint"/> of one camera pose, its matrices worked out once.</summary>
public readonly struct ViewportMapping
{
    private readonly Matrix4x4 _worldToClip;
    private readonly Vector3 _position;
    private readonly Vector3 _forward;

    internal ViewportMapping(in Matrix4x4 worldToClip, Vector3 position, Vector3 forward)
    {
        _worldToClip = worldToClip;
        _position = position;
        _forward = forward;
    }

    /// <summary>x and y 0..1 across the view (origin bottom-left), z the distance in front of the camera.</summary>
    public Vector3 Map(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _worldToClip);
        var depth = Vector3.Dot(world - _position, _forward);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depth);
    }
}

using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;
using EnginePlane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Maps world points onto the interface plane.</summary>
public interface IUITool
{
    Func<Vector3, Vector3> TransformWorldToUi(float distanceFromCanvas);
}

/// <summary>
/// Places interface objects over points of the world: a point is projected through the main camera and put where
/// the interface camera's ray through the same viewport point meets the interface plane; off screen the object
/// hides. Constructing one sets the class-wide interface plane from its cameras and canvas (the last one made wins).
/// </summary>
public sealed class UITool : IUITool
{
    private readonly Camera _uiCamera;
    private readonly Camera _mainCamera;
    private readonly Canvas _canvas;

    /// <summary>The interface camera the tool places objects through.</summary>
    public Camera UICamera => _uiCamera;

    public UITool(Camera uiCamera, Camera mainCamera, Canvas canvas)
    {
        _uiCamera = uiCamera;
        _mainCamera = mainCamera;
        _canvas = canvas;
        State.DistanceFromCamera = canvas.PlaneDistance - uiCamera.NearClipPlane;
        State.Plane = new EnginePlane(-uiCamera.Transform.Forward, canvas.PlaneDistance);
    }

    /// <summary>The class-wide interface plane (a zero normal until a tool is made).</summary>
    public static EnginePlane UIPlane => State.Plane;

    // The plane belongs to the loop whose cameras made it; asked for while no loop runs, it is an error naming the tool.
    private static PlaneState State => LoopState.Of(typeof(UITool)).GetOrAdd(static _ => new PlaneState());

    public Func<Vector3, Vector3> TransformWorldToUi(float distanceFromCanvas)
    {
        var d = _canvas.PlaneDistance + distanceFromCanvas;
        return position =>
        {
            var viewport = _mainCamera.WorldToViewportPoint(position);
            var ray = _uiCamera.ViewportPointToRay(viewport);
            return IntersectWithCustomPlane(ray, new EnginePlane(-_uiCamera.Transform.Forward, d));
        };
    }

    /// <summary>Puts the target over the world point (raised by the offset); hides it while the point is off screen.</summary>
    public static bool SetUIPosByWorldPos(Camera uiCamera, GameObject target, Vector3 worldPos, float upOffset)
    {
        var p = worldPos + Vector3.UnitY * upOffset;
        if (Camera.Main is not { } main) return false;
        var v = main.WorldToViewportPoint(p);
        var shown = v.Z > 0f && v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f;
        if (shown)
            Place(target, IntersectWithUIPlane(uiCamera.ViewportPointToRay(v)));
        if (target.ActiveSelf != shown) target.SetActive(shown);
        return shown;
    }

    public static void SetUIPosByMousePos(Camera? uiCamera, Transform target, Vector3 pointerPos)
    {
        if (uiCamera is null)
        {
            target.LocalPosition = pointerPos;
            return;
        }
        var viewport = uiCamera.ScreenToViewportPoint(Engine.Input.Input.MousePosition);
        Place(target.GameObject, IntersectWithUIPlane(uiCamera.ViewportPointToRay(viewport)));
    }

    // An interface element is laid out from its anchored position: it moves there, or the next layout pass would
    // put it back.
    private static void Place(GameObject target, Vector3 position)
    {
        if (target.GetRectTransform() is { } rect)
            rect.Position = position;
        else
            target.Transform.Position = position;
    }

    public static Vector3 IntersectWithUIPlane(Ray ray) => IntersectWithCustomPlane(ray, State.Plane);

    /// <summary>Where the ray meets the plane in front of its origin; the origin of the world when it does not.</summary>
    public static Vector3 IntersectWithCustomPlane(Ray ray, EnginePlane plane) =>
        plane.Raycast(ray, out var t) && t > 0f ? ray.Origin + ray.Direction * t : Vector3.Zero;

    public static Vector3 IntersectWithUIPlaneQuick(Ray ray) => ray.Origin + ray.Direction * State.DistanceFromCamera;

    private sealed class PlaneState
    {
        public EnginePlane Plane = new(Vector3.Zero, 0f);
        public float DistanceFromCamera;
    }

    /// <summary>Process-wide ids of interface records (notifications, floating labels): 1, 2, 3…</summary>
    public static class UniqueIdGenerator
    {
        private static uint s_id;

        public static uint Gen() => unchecked(++s_id);
    }
}

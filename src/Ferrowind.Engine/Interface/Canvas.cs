using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, above the world; canvas units become screen pixels through the scale factor.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Over the whole screen in front of a camera at <see cref="Canvas.PlaneDistance"/>; drawn like an overlay.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle in the world, placed by its transform (bars and labels over monsters).</summary>
    WorldSpace = 2,
}

/// <summary>
/// The root of a tree of interface elements. A screen canvas fills the screen at its scale factor (set by a
/// <see cref="CanvasScaler"/> when there is one); a world canvas is a rectangle in the world, optionally turned to face
/// the camera each frame. A canvas under another canvas is part of it; switching it off hides its subtree.
/// </summary>
public sealed class Canvas : InterfaceBehaviour
{
    private static long s_enableCounter;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Screen canvases draw from low order to high (ties: the one switched on first below); world canvases draw far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Canvas units to screen pixels; a scaler sets it.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Pixels of a sprite that make one canvas unit at scale factor 1 (the scaler's reference).</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The camera a screen-space-camera or world canvas belongs to; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a screen-space-camera canvas lies.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>World canvases only: turn to face the camera each frame (bars over monsters).</summary>
    public bool FaceCamera { get; set; }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            while (root.FindParentCanvas() is { } up) root = up;
            return root;
        }
    }

    internal long EnableOrder { get; private set; }

    /// <summary>
    /// World canvases: how far from the pivot (in world units) anything of the tree reached when last laid out, so
    /// the layout can pass over a canvas well outside the camera's view; negative until laid out.
    /// </summary>
    internal float WorldExtent { get; set; } = -1f;

    /// <summary>The camera that shows this canvas, or null for an overlay.</summary>
    internal Camera? ViewCamera => RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : WorldCamera ?? Camera.Main;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RectTransform.HiddenByCanvas = false;
        EnableOrder = ++s_enableCounter;
        WorldExtent = -1f;
        Runtime.AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (!IsDestroyed && GameObject.ActiveInHierarchy) RectTransform.HiddenByCanvas = true;
        InterfaceRuntime.FindOf(GameObject)?.RemoveCanvas(this);
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetRectTransform()?.Parts.Canvas is { } canvas) return canvas;
        }
        return null;
    }

    /// <summary>Sets up a top-level screen canvas: its rectangle fills the screen in canvas units (its transform's parent, if any, is expected to sit at the origin).</summary>
    internal void FitScreen(int width, int height)
    {
        var rt = RectTransform;
        float scale = ScaleFactor > 0f ? ScaleFactor : 1f;
        var size = new Vector2(width / scale, height / scale);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = size;
        var t = Transform;
        if (t.LocalPosition != Vector3.Zero) t.LocalPosition = Vector3.Zero;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        var s = new Vector3(scale, scale, 1f);
        if (t.LocalScale != s) t.LocalScale = s;
    }
}

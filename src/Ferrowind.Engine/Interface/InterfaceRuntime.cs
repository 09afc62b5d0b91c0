using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using R3;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// One loop's interface: its canvases, selectables and event systems, the layout pass that measures and places every
/// rectangle after the late updates, and the draw list and pointer targets that pass leaves for the window and the
/// event system. It answers <see cref="Input.Input.InterfaceHitTest"/> for gameplay input.
/// </summary>
public sealed class InterfaceRuntime : IInterfaceHitTest
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _screenRoots = new();
    private Canvas[] _worldRoots = new Canvas[16];
    private float[] _worldKeys = new float[16];
    private readonly List<Graphic> _targets = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<EventSystem> _eventSystems = new();
    private readonly InterfaceMeshBuilder _builder;
    private readonly Subject<Button> _buttonClicks = new();
    private bool _running;

    internal InterfaceRuntime(GameLoop loop)
    {
        Loop = loop;
        _builder = new InterfaceMeshBuilder(DrawList);
    }

    public GameLoop Loop { get; }

    /// <summary>Every button of this loop as it is clicked or submitted, before its listeners run.</summary>
    public Observable<Button> ButtonClicks => _buttonClicks;

    internal void ReportClick(Button button) => _buttonClicks.OnNext(button);

    /// <summary>What the last layout pass left to draw.</summary>
    public InterfaceDrawList DrawList { get; } = new();

    /// <summary>The enabled canvases (top-level and nested).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Every enabled selectable, for navigation.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The event system this loop routes with: the first enabled one.</summary>
    public EventSystem? EventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    /// <summary>World canvases the last layout pass laid out (those in the camera's view).</summary>
    public int WorldCanvasesLaidOut { get; private set; }

    /// <summary>World canvases the last layout pass passed over, being out of the camera's view.</summary>
    public int WorldCanvasesPassedOver { get; private set; }

    /// <summary>Layout passes run so far.</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>The interface of the current loop (made on first use).</summary>
    public static InterfaceRuntime Current => For(GameLoop.RequireCurrent());

    /// <summary>The loop's interface module.</summary>
    public static InterfaceRuntime For(GameLoop loop) => loop.Modules.Get<InterfaceRuntime>();

    /// <summary>The loop's interface if it has one already (never makes it).</summary>
    public static InterfaceRuntime? Find(GameLoop? loop) => loop?.Modules.Find<InterfaceRuntime>();

    internal static InterfaceRuntime Of(GameObject obj) => For(obj.Runtime.Loop);

    /// <summary>For leaving the interface while switching off: never makes the module again during teardown.</summary>
    internal static InterfaceRuntime? FindOf(GameObject obj) => Find(obj.Runtime.Loop);

    /// <summary>Whether a screen point lies on a pointer target of an enabled canvas (gameplay input ignores it then).</summary>
    public bool IsOverInterface(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost pointer target under a screen point as of the last layout pass, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            Graphic g = _targets[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (Hits(g, screenPoint)) return g;
        }
        return null;
    }

    /// <summary>Every pointer target under a screen point, topmost first, into the caller's list.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            Graphic g = _targets[i];
            if (!g.IsDestroyed && g.IsActiveAndEnabled && g.RaycastTarget && Hits(g, screenPoint)) results.Add(g);
        }
    }

    /// <summary>Measures and places every rectangle of every enabled canvas and rebuilds the draw list and pointer targets.</summary>
    public void RunLayout()
    {
        LayoutPasses++;
        DrawList.Clear();
        _targets.Clear();
        CollectRoots(out int worldCount);
        for (int i = 0; i < worldCount; i++) LayOutCanvas(_worldRoots[i], _worldRoots[i].WorldCamera ?? _passMain);
        DrawList.WorldCount = DrawList.Count;
        for (int i = 0; i < _screenRoots.Count; i++) LayOutCanvas(_screenRoots[i], null);
        Array.Clear(_worldRoots, 0, worldCount);
        _passMain = null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        StartRunning();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddSelectable(Selectable selectable)
    {
        if (!_selectables.Contains(selectable)) _selectables.Add(selectable);
    }

    internal void RemoveSelectable(Selectable selectable) => _selectables.Remove(selectable);

    internal void AddEventSystem(EventSystem system)
    {
        if (!_eventSystems.Contains(system)) _eventSystems.Add(system);
        StartRunning();
    }

    internal void RemoveEventSystem(EventSystem system) => _eventSystems.Remove(system);

    // The passes join their phases once the first canvas or event system appears, and the interface becomes
    // gameplay input's hit test.
    private void StartRunning()
    {
        if (_running) return;
        _running = true;
        Loop.Modules.Get<InterfaceEventPass>();
        Loop.Modules.Get<InterfaceLayoutPass>();
        Loop.Modules.Set<IInterfaceHitTest>(this);
    }

    internal void TickEvents()
    {
        if (EventSystem is { } system) system.Process();
    }

    private static bool Hits(Graphic g, Vector2 p)
    {
        ReadOnlySpan<Vector2> c = g.ScreenCorners;
        if (!InsideQuad(c[0], c[1], c[2], c[3], p)) return false;
        return g.ClipRect is not { } clip || clip.Contains(p);
    }

    // Inside a convex quad when on the same side of all four edges (either winding).
    private static bool InsideQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p)
    {
        float s0 = Cross(b - a, p - a), s1 = Cross(c - b, p - b), s2 = Cross(d - c, p - c), s3 = Cross(a - d, p - d);
        bool negative = s0 < 0f || s1 < 0f || s2 < 0f || s3 < 0f;
        bool positive = s0 > 0f || s1 > 0f || s2 > 0f || s3 > 0f;
        return !(negative && positive);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private void CollectRoots(out int worldCount)
    {
        _screenRoots.Clear();
        worldCount = 0;
        int passedOver = 0;
        bool mainFound = false;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            if (canvas.RenderMode != CanvasRenderMode.WorldSpace)
            {
                _screenRoots.Add(canvas);
                continue;
            }
            Camera? camera = canvas.WorldCamera;
            if (camera is null)
            {
                if (!mainFound)
                {
                    _passMain = Camera.Main;
                    mainFound = true;
                }
                camera = _passMain;
            }
            if (camera is null) continue;
            CameraOf(camera);
            Vector3 position = canvas.Transform.Position;
            if (OutOfView(canvas, position))
            {
                passedOver++;
                continue;
            }
            if (worldCount == _worldRoots.Length)
            {
                Array.Resize(ref _worldRoots, worldCount * 2);
                Array.Resize(ref _worldKeys, worldCount * 2);
            }
            _worldRoots[worldCount] = canvas;
            // Far first, so nearer bars cover farther ones.
            _worldKeys[worldCount] = -Vector3.DistanceSquared(_cameraProjection.Position, position);
            worldCount++;
        }
        WorldCanvasesLaidOut = worldCount;
        WorldCanvasesPassedOver = passedOver;
        Array.Sort(_worldKeys, _worldRoots, 0, worldCount);
        // Screen canvases: low sorting order first, then in the order they were switched on.
        for (int i = 1; i < _screenRoots.Count; i++)
        {
            Canvas item = _screenRoots[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _screenRoots[j]))
            {
                _screenRoots[j + 1] = _screenRoots[j];
                j--;
            }
            _screenRoots[j + 1] = item;
        }
    }

    // A world canvas is skipped while the sphere round everything it drew last time (with room for text and
    // outlines past the rectangles) lies wholly outside one side of the current camera's view, or its pivot is
    // behind the camera. It is laid out afresh the pass it comes back into view, so what it shows and reports is
    // current whenever it is on the screen. One never laid out is always laid out.
    private bool OutOfView(Canvas canvas, Vector3 position)
    {
        if (Vector3.Dot(position - _cameraProjection.Position, _cameraProjection.Forward) <= _cameraProjection.NearClipPlane) return true;
        float extent = canvas.WorldExtent;
        if (extent < 0f) return false;
        float margin = extent * 1.5f;
        // The four sides only: the near test is the pivot's own, and bars are not cut off at the far plane.
        for (int i = 0; i < 4; i++)
        {
            if (Vector3.Dot(_viewPlanes[i].Normal, position) + _viewPlanes[i].Distance < -margin) return true;
        }
        return false;
    }

    // Most world canvases share the main camera: its projection, world-to-clip matrix and the planes of its view
    // are made once a pass.
    private Camera? _cachedCamera;
    private long _cachedPass = -1;
    private CameraProjection _cameraProjection;
    private Matrix4x4 _cameraClip;
    private readonly Plane[] _viewPlanes = new Plane[GeometryUtility.FrustumPlaneCount];
    private Camera? _passMain;
    private Vector3 _canvasOrigin;
    private float _canvasExtent;

    private CameraProjection CameraOf(Camera camera)
    {
        if (!ReferenceEquals(camera, _cachedCamera) || _cachedPass != LayoutPasses)
        {
            _cachedCamera = camera;
            _cachedPass = LayoutPasses;
            _cameraProjection = camera.Projection;
            _cameraClip = _cameraProjection.WorldToClipMatrix;
            GeometryUtility.CalculateFrustumPlanes(_cameraClip, _viewPlanes);
        }
        return _cameraProjection;
    }

    private static bool Before(Canvas a, Canvas b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.EnableOrder < b.EnableOrder;

    private void LayOutCanvas(Canvas canvas, Camera? camera)
    {
        var state = new PassState { Alpha = 1f, Blocks = true, Clip = -1 };
        _passCanvas = canvas;
        _project = canvas.RenderMode == CanvasRenderMode.WorldSpace;
        if (_project)
        {
            if (camera is null) return;
            CameraProjection projection = CameraOf(camera);
            _worldToClip = _cameraClip;
            _pixels = new Vector2(projection.PixelWidth, projection.PixelHeight);
            if (canvas.FaceCamera)
            {
                Quaternion facing = projection.Rotation;
                if (canvas.Transform.Rotation != facing) canvas.Transform.Rotation = facing;
            }
            _canvasOrigin = canvas.Transform.Position;
            _canvasExtent = 0f;
        }
        else
        {
            if (canvas.RectTransform.Parts.Scaler is { } scaler) scaler.Apply(canvas, Screen.Width, Screen.Height);
            canvas.FitScreen(Screen.Width, Screen.Height);
        }
        try
        {
            Matrix4x4 toWorld = canvas.Transform.LocalToWorldMatrix;
            Visit(canvas.RectTransform, canvas.RectTransform.ParentRect, toWorld, state, root: true);
        }
        catch (Exception e)
        {
            EngineLog.Exception("interface", e, canvas);
        }
        if (_project) canvas.WorldExtent = _canvasExtent;
        _passCanvas = null;
    }

    // What every element of the canvas being laid out shares: the canvas, and for a world canvas its camera's
    // world-to-clip matrix and pixel size.
    private Canvas? _passCanvas;
    private bool _project;
    private Matrix4x4 _worldToClip;
    private Vector2 _pixels;

    // The root's matrix comes in as its world matrix; below it, each element's is its local matrix times its parent's.
    private void Visit(RectTransform rt, Rect parentRect, in Matrix4x4 parentToWorld, PassState state, bool root = false)
    {
        if (rt.HiddenByCanvas) return;
        InterfaceParts parts = rt.Parts;
        if (parts.HasFitters)
        {
            for (int i = 0; i < parts.Count; i++)
            {
                switch (parts[i])
                {
                    case ContentSizeFitter fitter:
                        fitter.Fit(rt);
                        break;
                    case AspectRatioFitter aspect:
                        aspect.Fit(rt, parentRect);
                        break;
                }
            }
        }
        Rect rect = rt.Apply(parentRect, placeTransform: !root);
        rt.Canvas = _passCanvas;
        if (parts.Group is { } group)
        {
            if (group.IgnoreParentGroups)
            {
                state.Alpha = group.Alpha;
                state.Blocks = group.BlocksRaycasts;
            }
            else
            {
                state.Alpha *= group.Alpha;
                state.Blocks &= group.BlocksRaycasts;
            }
        }
        parts.LayoutGroup?.Arrange(rect);

        Transform transform = rt.Transform;
        Matrix4x4 toWorld = root ? parentToWorld : rt.LocalMatrix * parentToWorld;
        _builder.Begin(toWorld, _project, _worldToClip, _pixels, state.Clip);
        Vector2 c0 = _builder.ToScreen(new Vector2(rect.XMin, rect.YMin));
        Vector2 c1 = _builder.ToScreen(new Vector2(rect.XMin, rect.YMax));
        Vector2 c2 = _builder.ToScreen(new Vector2(rect.XMax, rect.YMax));
        Vector2 c3 = _builder.ToScreen(new Vector2(rect.XMax, rect.YMin));
        Rect screen = Rect.MinMax(Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3)), Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3)));
        rt.ScreenRect = screen;
        _builder.SetCorners(rect, c0, c1, c2, c3);
        if (_project) GrowExtent(toWorld, rect);

        Mask? mask = parts.Mask;
        if (parts.Graphic is { } graphic)
        {
            graphic.SetScreenCorners(c0, c1, c2, c3);
            graphic.ClipRect = state.Clip >= 0 ? DrawList.Clips[state.Clip] : null;
            bool clippedOut = graphic.ClipRect is { } clip && !clip.Overlaps(screen);
            graphic.MarkDrawn(this, !clippedOut);
            if (!clippedOut && (mask is null || mask.ShowMaskGraphic)) graphic.Populate(_builder, graphic.DrawColor(state.Alpha));
            if (graphic.RaycastTarget && state.Blocks && !clippedOut) _targets.Add(graphic);
        }
        if (mask is not null)
        {
            Rect clip = state.Clip >= 0 ? Intersect(DrawList.Clips[state.Clip], screen) : screen;
            state.Clip = DrawList.AddClip(clip);
        }

        List<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            if (child.GetRectTransform() is { } childRect) Visit(childRect, rect, toWorld, state);
        }
    }

    // How far from the world canvas's pivot this rectangle reaches: its centre's distance plus its two half axes.
    private void GrowExtent(in Matrix4x4 toWorld, Rect rect)
    {
        Vector2 middle = rect.Center;
        Vector3 centre = Vector3.Transform(new Vector3(middle.X, middle.Y, 0f), toWorld);
        float halfWidth = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length() * rect.Width * 0.5f;
        float halfHeight = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length() * rect.Height * 0.5f;
        float reach = Vector3.Distance(centre, _canvasOrigin) + MathF.Abs(halfWidth) + MathF.Abs(halfHeight);
        if (reach > _canvasExtent) _canvasExtent = reach;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min);
        Vector2 max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.MinMax(min, max);
    }

    // What a subtree inherits from the elements above it.
    private struct PassState
    {
        public float Alpha;
        public bool Blocks;
        public int Clip;
    }
}

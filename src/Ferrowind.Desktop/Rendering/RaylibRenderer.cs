using System.Numerics;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using Camera = Ferrowind.Engine.Rendering.Camera;
using Color = Ferrowind.Engine.Rendering.Color;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Draws a frame: every enabled camera from low depth to high, each showing the shown renderers
/// of its layers that lie in its view (shapes lit, then see-through shapes, lines, trails and
/// particles), then the screen labels. Works from the render registry and preallocated lists,
/// so drawing allocates nothing once the scene is steady.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    /// <summary>Round shapes whose diameter shows more pixels than this are meshes; smaller ones are traced on a quad.</summary>
    public const float MaxTracedPixels = 160f;

    /// <summary>Boxes whose longest side shows more pixels than this are meshes; smaller ones are traced on a quad.</summary>
    public const float MaxTracedBoxPixels = 32f;

    /// <summary>Particles one system shows at most; a system with more shows an even spread of them.</summary>
    public const int MaxDotsPerSystem = 96;

    private readonly ShapeShaders _shaders;
    private readonly ShapeMeshes _meshes;
    private readonly ShapeBatcher _batcher = new();
    private TextureLibrary? _textureLibrary;
    private float _pixelsPerUnitAtOne;
    private bool _orthographic;
    private Vector3 _eye;
    private Vector3 _forward;
    private readonly FontLibrary _fonts;
    private readonly RaylibScreenCanvas _canvas;
    private readonly List<ShapeRenderer> _seeThrough = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<ScreenText> _texts = new();
    private readonly HashSet<IScreenLayer> _failedLayers = new(ReferenceEqualityComparer.Instance);
    private readonly Plane[] _planes = new Plane[GeometryUtility.FrustumPlaneCount];
    private readonly CursorPainter _cursor = new();
    private readonly TextureCache _textures = new();
    private readonly InterfacePainter _interface;

    public RaylibRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
        _canvas = new RaylibScreenCanvas(fonts);
        _interface = new InterfacePainter(fonts, _textures);
        _shaders = new ShapeShaders();
        _meshes = new ShapeMeshes(_shaders.Single.Shader);
    }

    private long _frame;
    private FrameStats _stats;
    private readonly System.Diagnostics.Stopwatch _clock = new();

    /// <summary>What the last frame drew and where its drawing time went.</summary>
    public FrameStats Stats => _stats;

    /// <summary>Shapes drawn in the last frame, for diagnostics and benchmarks.</summary>
    public int DrawnShapes => _stats.Shapes;

    /// <summary>Mesh draw calls of shapes in the last frame.</summary>
    public int ShapeDrawCalls => _stats.ShapeDrawCalls;

    /// <summary>
    /// Repeated shapes are drawn instanced and round ones in less detail the smaller they show (on by default);
    /// off, every shape is its own full-detail draw, as a comparison.
    /// </summary>
    public bool Batching { get; set; } = true;

    /// <summary>
    /// Batched, round shapes up to <see cref="MaxTracedPixels"/> across are traced per pixel on camera-facing quads and
    /// particles are round dots (on by default, where the GL compiles their shaders); off, they are meshes and cubes.
    /// </summary>
    public bool Quads { get; set; } = true;

    /// <summary>Keeps the next frame's draw list in <see cref="LastRecording"/>.</summary>
    public void RecordNextFrame() => _recordNext = true;

    /// <summary>The frame kept by the last <see cref="RecordNextFrame"/>, once drawn.</summary>
    public FrameRecording? LastRecording { get; private set; }

    /// <summary>The meshes and shaders frames are drawn with (a recorded frame is replayed with them).</summary>
    internal ShapeMeshes Meshes => _meshes;

    private bool _recordNext;
    private FrameRecording? _recording;
    private bool _traced;
    private bool _dots;
    private bool _tracedComets;
    private bool _tracedCoins;
    private bool _flatCoins;
    private float _near;

    /// <summary>A PNG of the next frame is written here, then the request clears.</summary>
    public string? PendingScreenshot { get; set; }

    private bool _screenshotFailed;

    public void Render()
    {
        _clock.Restart();
        Raylib.BeginDrawing();
        _stats = default;
        _frame++;
        _batcher.BeginFrame();
        _textureLibrary = GameLoop.Current?.Modules.Find<TextureLibrary>();
        _traced = Batching && Quads && _shaders.Traced;
        _dots = Batching && Quads && _shaders.DotParticles;
        _tracedComets = _shaders.TracedComets;
        _tracedCoins = _shaders.TracedCoins;
        _flatCoins = _shaders.FlatCoins;
        _recording = _recordNext ? new FrameRecording() : null;
        _recordNext = false;
        _interface.Recording = _recording;
        _fonts.Recording = _recording;
        CollectCameras();
        Raylib_cs.Color background = RaylibSpace.ToRaylib(_cameras.Count > 0 ? _cameras[0].BackgroundColor : Color.Black);
        if (_recording is not null) _recording.Background = background;
        Raylib.ClearBackground(background);
        foreach (var camera in _cameras) DrawWorld(camera);
        Camera.SetRendering(null);
        ReportVisibility();
        _stats.WorldMs = Lap();
        // Bars and labels of world canvases over the world, then the screen labels, then the screen canvases.
        InterfaceDrawList? ui = InterfaceRuntime.Find(GameLoop.Current)?.DrawList;
        if (ui is not null) _interface.Draw(ui, 0, ui.WorldCount);
        DrawTexts();
        if (ui is not null) _interface.Draw(ui, ui.WorldCount, ui.Count);
        DrawLayers();
        _cursor.Draw();
        _stats.InterfaceItems = ui?.Count ?? 0;
        _stats.InterfaceMs = Lap();
        if (PendingScreenshot is { } path)
        {
            // The request clears first: a picture that cannot be written is reported once, not at every frame.
            PendingScreenshot = null;
            try
            {
                Screenshot.Save(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_screenshotFailed) EngineLog.Error("window", $"The screenshot {path} could not be written ({e.Message}); later ones that fail are not reported.");
                _screenshotFailed = true;
            }
        }

        Raylib.EndDrawing();
        _stats.FinishMs = Lap();
        if (_recording is not null)
        {
            LastRecording = _recording;
            _recording = null;
            _interface.Recording = null;
            _fonts.Recording = null;
        }
    }

    // Milliseconds since the last lap, restarting the clock.
    private double Lap()
    {
        double ms = _clock.Elapsed.TotalMilliseconds;
        _clock.Restart();
        return ms;
    }

    public void Dispose()
    {
        _cursor.Dispose();
        _batcher.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
    }

    private void CollectCameras()
    {
        _cameras.Clear();
        var all = RenderRegistry.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            // A camera drawing into a texture is no view of the screen.
            if (all[i].IsActiveAndEnabled && all[i].TargetTexture is null) _cameras.Add(all[i]);
        }

        SortBy(_cameras, static c => c.Depth);
    }

    private void DrawWorld(Camera camera)
    {
        Camera.SetRendering(camera);
        var projection = camera.Projection;
        GeometryUtility.CalculateFrustumPlanes(projection.WorldToClipMatrix, _planes);
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Camera3D view = ToRaylibCamera(camera, projection);
        Raylib.BeginMode3D(view);
        _seeThrough.Clear();
        _eye = projection.Position;
        _forward = projection.Forward;
        _orthographic = camera.Orthographic;
        _near = camera.NearClipPlane;
        var (lightDirection, lightColor, ambient) = Lighting();
        Vector3 up = RaylibSpace.Point(Vector3.Transform(Vector3.UnitY, projection.Rotation));
        _shaders.SetScene(lightDirection, lightColor, ambient, RaylibSpace.Point(_eye), RaylibSpace.Point(_forward), up, _orthographic);
        _recording?.BeginPass();
        _batcher.BeginPass(camera.FarClipPlane);
        _pixelsPerUnitAtOne = camera.Orthographic
            ? projection.PixelHeight / MathF.Max(0.001f, 2f * camera.OrthographicSize)
            : projection.PixelHeight / MathF.Max(0.001f, 2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));

        var renderers = RenderRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled || (camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0) continue;
            if (renderer is ShapeRenderer shape)
            {
                DrawShape(shape, opaquePass: true);
                continue;
            }

            if (!GeometryUtility.TestPlanesAABB(_planes, renderer.Bounds)) continue;
            renderer.SeenFrame = _frame;
            switch (renderer)
            {
                case LineRenderer line:
                    _stats.Lines++;
                    _stats.Segments += DrawLine(line);
                    break;
                case TrailRenderer trail:
                    _stats.Lines++;
                    _stats.Segments += DrawTrail(trail);
                    break;
                case ParticleSystem particles:
                    _stats.ParticleSystems++;
                    _stats.Particles += DrawParticles(particles);
                    break;
            }
        }

        long flushStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _batcher.Flush(_meshes, _shaders, _recording);
        _stats.ShapeDrawMs += System.Diagnostics.Stopwatch.GetElapsedTime(flushStart).TotalMilliseconds;
        _stats.ShapeDrawCalls += _batcher.DrawCalls;
        for (var i = 0; i < _seeThrough.Count; i++) DrawShape(_seeThrough[i], opaquePass: false);
        _recording?.EndPass(view, camera.NearClipPlane, camera.FarClipPlane, lightDirection, lightColor, ambient, RaylibSpace.Point(_eye), RaylibSpace.Point(_forward), up, _orthographic);
        Raylib.EndMode3D();
    }

    private void DrawShape(ShapeRenderer shape, bool opaquePass)
    {
        var color = shape.ShadedColor;
        if (color.A <= 0.004f) return;
        bool seeThrough = color.A < 0.999f;
        Bounds bounds = shape.Bounds;
        if (opaquePass)
        {
            if (!GeometryUtility.TestPlanesAABB(_planes, bounds)) return;
            shape.SeenFrame = _frame;
            // Drawn one by one, see-through shapes wait for every opaque one; batched, the batcher orders them.
            if (seeThrough && !Batching)
            {
                _seeThrough.Add(shape);
                return;
            }
        }

        _stats.Shapes++;
        if (seeThrough) _stats.SeeThroughShapes++;
        Raylib_cs.Color rl = RaylibSpace.ToRaylib(color);
        Raylib_cs.Texture2D? texture = _textureLibrary?.Find(shape.SharedMaterial.MainTexture) is { } t ? _textures.Get(t) : null;
        Matrix4x4 shapeToWorld = shape.ShapeToWorldMatrix;
        float depth = Vector3.Dot(bounds.Center - _eye, _forward);
        float pixels = Batching ? DiameterPixels(shape, shapeToWorld, depth) : 0f;
        // Small round shapes and small boxes that are not slabs are traced on a quad unless textured, or so near that
        // the quad would reach the eye.
        bool traced = _traced && texture is null
            && (shape.Shape == PrimitiveShape.Box ? SmallBlock(shape, shapeToWorld, depth) : pixels <= MaxTracedPixels && pixels > 0f)
            && (_orthographic || depth - 2f * bounds.Extents.Length() > _near);
        if (shape.Shape == PrimitiveShape.Comet)
        {
            DrawComet(shape.Size.X, shapeToWorld, color, pixels, depth, traced && _tracedComets);
            return;
        }
        if (shape.Shape == PrimitiveShape.Coin)
        {
            DrawCoin(shape.Size.X, shapeToWorld, color, pixels, depth, traced && _tracedCoins);
            return;
        }
        AddPieces(shape.Shape, shape.Size, shapeToWorld, rl, texture, Detail(pixels, color.A), depth, seeThrough, traced);
    }

    // A faint see-through shape (a glow, a trail) shows its outline at a fraction of full contrast: half the detail does.
    private static float Detail(float pixels, float alpha) => alpha < 0.5f ? pixels * 0.5f : pixels;

    // A shape's pieces into the batch, or each drawn at once when not batching; pixels picks the round meshes' detail.
    private void AddPieces(PrimitiveShape kind, Vector3 size, in Matrix4x4 shapeToWorld, Raylib_cs.Color rl, Raylib_cs.Texture2D? texture, float pixels, float depth, bool seeThrough, bool traced)
    {
        Span<MeshId> meshes = stackalloc MeshId[ShapeMeshes.MaxPieces];
        Span<Matrix4x4> matrices = stackalloc Matrix4x4[ShapeMeshes.MaxPieces];
        int pieces = ShapeMeshes.Pieces(kind, size, shapeToWorld, pixels, meshes, matrices, traced);
        for (int i = 0; i < pieces; i++)
        {
            _stats.Triangles += _meshes.Triangles(meshes[i]);
            if (ShapeMeshes.IsQuad(meshes[i])) _stats.TracedPieces++;
            if (Batching)
            {
                _batcher.Add(meshes[i], rl, texture, matrices[i], depth, seeThrough);
                continue;
            }
            _meshes.Draw(meshes[i], RaylibSpace.Matrix(matrices[i]), rl, texture);
            _stats.ShapeDrawCalls++;
        }
    }

    // A comet of a ball's diameter: one traced quad in the see-through pass (its glows blend over what lies behind),
    // or where it cannot be traced its ball and glows as spheres.
    private void DrawComet(float diameter, in Matrix4x4 shapeToWorld, Color color, float pixels, float depth, bool traced)
    {
        Matrix4x4 unit = Matrix4x4.CreateScale(diameter) * shapeToWorld;
        Raylib_cs.Color rl = RaylibSpace.ToRaylib(color);
        // The traced comet is lit through a matrix that only turns and scales alike every way; one squashed or sheared is drawn as spheres.
        if (traced && Similar(unit))
        {
            _stats.Triangles += _meshes.Triangles(MeshId.CometTraced);
            _stats.TracedPieces++;
            if (Batching) _batcher.Add(MeshId.CometTraced, rl, null, unit, depth, seeThrough: true);
            return;
        }
        AddPieces(PrimitiveShape.Sphere, Vector3.One, unit, rl, null, Detail(pixels, color.A), depth, color.A < 0.999f, traced: false);
        foreach (var (z, radius, alpha) in ImpostorSources.CometGlows)
        {
            Matrix4x4 glow = Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(0f, 0f, z) * unit;
            AddPieces(PrimitiveShape.Sphere, Vector3.One, glow, RaylibSpace.ToRaylib(color.WithAlpha(color.A * alpha)), null, Detail(pixels * radius * 2f, color.A * alpha), depth, seeThrough: true, traced: false);
        }
    }

    // Whether a matrix's axes are of one length and square to each other (a turn, a uniform scale and a move).
    private static bool Similar(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float xx = x.LengthSquared(), tolerance = xx * 2e-3f;
        return MathF.Abs(y.LengthSquared() - xx) <= tolerance && MathF.Abs(z.LengthSquared() - xx) <= tolerance
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance && MathF.Abs(Vector3.Dot(y, z)) <= tolerance && MathF.Abs(Vector3.Dot(x, z)) <= tolerance;
    }

    private static readonly Matrix4x4 CoinFace = Matrix4x4.CreateFromQuaternion(Quaternions.Euler(90f, 0f, 0f));
    private static readonly Matrix4x4 CoinStamp = Matrix4x4.CreateFromQuaternion(Quaternions.Euler(0f, 0f, 45f)) * Matrix4x4.CreateTranslation(0f, 0f, ImpostorSources.StampForward);

    // A coin of a diameter: one traced quad in the see-through pass (its glow blends over what lies behind), or where
    // it cannot be traced its disc and stamp as meshes and its glow as a sphere.
    private void DrawCoin(float diameter, in Matrix4x4 shapeToWorld, Color color, float pixels, float depth, bool traced)
    {
        Matrix4x4 unit = Matrix4x4.CreateScale(diameter) * shapeToWorld;
        if (traced)
        {
            // A coin a few pixels across needs no ray per pixel: it is drawn flat.
            MeshId quad = pixels <= ImpostorSources.MaxFlatCoinPixels && _flatCoins ? MeshId.CoinFlat : MeshId.CoinTraced;
            _stats.Triangles += _meshes.Triangles(quad);
            _stats.TracedPieces++;
            if (Batching) _batcher.Add(quad, RaylibSpace.ToRaylib(color), null, unit, depth, seeThrough: true);
            return;
        }
        var rgb = new Vector3(color.R, color.G, color.B);
        bool seeThrough = color.A < 0.999f;
        AddPieces(PrimitiveShape.Cylinder, new Vector3(1f, ImpostorSources.CoinThickness, 1f), CoinFace * unit, RaylibSpace.ToRaylib(color), null, Detail(pixels, color.A), depth, seeThrough, traced: false);
        Vector3 stamp = ImpostorSources.StampColour(rgb);
        AddPieces(PrimitiveShape.Box, new Vector3(ImpostorSources.StampSide, ImpostorSources.StampSide, ImpostorSources.StampDepth), CoinStamp * unit,
            RaylibSpace.ToRaylib(new Color(stamp.X, stamp.Y, stamp.Z, color.A)), null, 0f, depth, seeThrough, traced: false);
        Vector3 glow = ImpostorSources.GlowColour(rgb);
        float glowAlpha = color.A * ImpostorSources.CoinGlowAlpha;
        AddPieces(PrimitiveShape.Sphere, new Vector3(ImpostorSources.CoinGlow), unit, RaylibSpace.ToRaylib(new Color(glow.X, glow.Y, glow.Z, glowAlpha)), null,
            Detail(pixels * ImpostorSources.CoinGlow, glowAlpha), depth, seeThrough: true, traced: false);
    }

    // About how many pixels a round shape's diameter (its size along x, scaled) shows from the camera being drawn.
    private float DiameterPixels(ShapeRenderer shape, in Matrix4x4 shapeToWorld, float depth)
    {
        if (shape.Shape is not (PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Comet or PrimitiveShape.Coin)) return 0f;
        float diameter = shape.Size.X * new Vector3(shapeToWorld.M11, shapeToWorld.M12, shapeToWorld.M13).Length();
        if (_orthographic) return diameter * _pixelsPerUnitAtOne;
        return depth <= 0.01f ? float.MaxValue : diameter * _pixelsPerUnitAtOne / depth;
    }

    // Whether a box shows at most MaxTracedBoxPixels along its longest side and is no thinner than a sixth of that: its
    // quad covers its reach across the view, which a rod seen aslant would mostly leave empty.
    private bool SmallBlock(ShapeRenderer shape, in Matrix4x4 shapeToWorld, float depth)
    {
        if (!Batching || (!_orthographic && depth <= 0.01f)) return false;
        float x = shape.Size.X * new Vector3(shapeToWorld.M11, shapeToWorld.M12, shapeToWorld.M13).Length();
        float y = shape.Size.Y * new Vector3(shapeToWorld.M21, shapeToWorld.M22, shapeToWorld.M23).Length();
        float z = shape.Size.Z * new Vector3(shapeToWorld.M31, shapeToWorld.M32, shapeToWorld.M33).Length();
        float longest = MathF.Max(x, MathF.Max(y, z)), shortest = MathF.Min(x, MathF.Min(y, z));
        float pixels = longest * _pixelsPerUnitAtOne / (_orthographic ? 1f : depth);
        return pixels <= MaxTracedBoxPixels && shortest * 6f >= longest;
    }

    private int DrawLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (count < 2) return 0;
        var segments = line.Loop ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var t0 = (float)i / segments;
            var t1 = (float)(i + 1) / segments;
            DrawSegment(
                line.GetWorldPosition(i), line.GetWorldPosition((i + 1) % count),
                Mathf.LerpUnclamped(line.StartWidth, line.EndWidth, t0), Mathf.LerpUnclamped(line.StartWidth, line.EndWidth, t1),
                Color.Lerp(line.StartColor, line.EndColor, (t0 + t1) * 0.5f));
        }
        return segments;
    }

    private int DrawTrail(TrailRenderer trail)
    {
        var count = trail.PositionCount;
        for (var i = 0; i + 1 < count; i++)
        {
            // Age 1 is the oldest end of the trail, which takes the end width and colour.
            var a0 = trail.GetAge(i);
            var a1 = trail.GetAge(i + 1);
            DrawSegment(
                trail.GetPosition(i), trail.GetPosition(i + 1),
                Mathf.LerpUnclamped(trail.StartWidth, trail.EndWidth, a0), Mathf.LerpUnclamped(trail.StartWidth, trail.EndWidth, a1),
                Color.Lerp(trail.StartColor, trail.EndColor, (a0 + a1) * 0.5f));
        }
        return Math.Max(0, count - 1);
    }

    // Particles are round dots facing the camera in their own colour, a system showing at most MaxDotsPerSystem of
    // them (an even spread of its particles beyond that); where dots cannot be drawn, small unlit cubes batched with
    // the shapes' cubes (an unlit run of their own).
    private int DrawParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        int shown = _dots ? Math.Min(particles.Length, MaxDotsPerSystem) : particles.Length;
        int drawn = 0;
        for (var k = 0; k < shown; k++)
        {
            int i = shown == particles.Length ? k : (int)((long)k * particles.Length / shown);
            drawn++;
            ref readonly var p = ref particles[i];
            var size = p.StartSize * (1f - 0.5f * p.NormalizedAge);
            Vector3 at = system.GetWorldPosition(p);
            Color color = system.GetColor(p);
            if (!Batching)
            {
                Raylib.DrawCube(RaylibSpace.Point(at), size, size, size, RaylibSpace.ToRaylib(color));
                continue;
            }
            if (color.A <= 0.004f) continue;
            var world = new Matrix4x4(size, 0f, 0f, 0f, 0f, size, 0f, 0f, 0f, 0f, size, 0f, at.X, at.Y, at.Z, 1f);
            _batcher.Add(_dots ? MeshId.Dot : MeshId.Cube, RaylibSpace.ToRaylib(color), null, world, Vector3.Dot(at - _eye, _forward), color.A < 0.999f, unlit: true);
            if (_dots) _stats.TracedPieces++;
        }
        return drawn;
    }

    private void DrawSegment(Vector3 from, Vector3 to, float startWidth, float endWidth, Color color)
    {
        if (color.A <= 0.004f) return;
        Vector3 a = RaylibSpace.Point(from), b = RaylibSpace.Point(to);
        Raylib_cs.Color rl = RaylibSpace.ToRaylib(color);
        Raylib.DrawCylinderEx(a, b, startWidth * 0.5f, endWidth * 0.5f, 6, rl);
        _recording?.Segments.Add(new FrameRecording.Segment(a, b, startWidth * 0.5f, endWidth * 0.5f, rl));
    }

    private void DrawTexts()
    {
        _texts.Clear();
        var all = RenderRegistry.Texts;
        for (var i = 0; i < all.Count; i++)
        {
            if (!all[i].IsActiveAndEnabled || all[i].Text.Length == 0) continue;
            _texts.Add(all[i]);
            _stats.Texts++;
            _fonts.Prepare(all[i].Text);
        }

        // A text with new characters gets its glyphs before it is first drawn, not a frame later.
        _fonts.Refresh();

        SortBy(_texts, static t => t.Order);

        var height = Raylib.GetScreenHeight();
        foreach (var text in _texts)
        {
            var at = text.ScreenPosition;
            _fonts.Draw(text.Text, new Vector2(at.X, height - at.Y), text.FontSize, RaylibSpace.ToRaylib(text.Color));
        }
    }

    private void ReportVisibility()
    {
        // Walk backwards: a visibility handler may disable its renderer, which leaves the list.
        var renderers = RenderRegistry.Renderers;
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            if (i >= renderers.Count) continue;
            var r = renderers[i];
            r.SetVisible(r.SeenFrame == _frame);
        }
    }

    private void DrawLayers()
    {
        var layers = ScreenLayers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            try
            {
                layers[i].Draw(_canvas);
            }
            catch (Exception e)
            {
                // One broken layer must not take the frame, or the window, down with it; say so once.
                if (_failedLayers.Add(layers[i])) Ferrowind.Engine.Diagnostics.EngineLog.Exception("render", e);
            }
            finally
            {
                _canvas.ResetClips();
            }
        }
    }

    // The light's direction of travel in Raylib space and its colour and the ambient colour as vectors.
    private static (Vector3 Direction, Vector3 Color, Vector3 Ambient) Lighting()
    {
        var light = Light.Main;
        var direction = light?.Direction ?? Light.DefaultDirection;
        var color = light is null ? Color.White : light.Color * light.Intensity;
        var ambient = RenderSettings.AmbientLight;
        return (RaylibSpace.Point(direction), new Vector3(color.R, color.G, color.B), new Vector3(ambient.R, ambient.G, ambient.B));
    }

    private static Camera3D ToRaylibCamera(Camera camera, in Engine.Rendering.CameraProjection projection)
    {
        var rotation = projection.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return new Camera3D
        {
            Position = RaylibSpace.Point(projection.Position),
            Target = RaylibSpace.Point(projection.Position + forward),
            Up = RaylibSpace.Point(up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? Raylib_cs.CameraProjection.Orthographic : Raylib_cs.CameraProjection.Perspective,
        };
    }

    // Insertion sort: a handful of items, stable, and no allocation per frame (the keys are static lambdas).
    private static void SortBy<T>(List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}

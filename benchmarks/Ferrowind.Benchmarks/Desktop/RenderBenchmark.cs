/*
 * Measures what drawing costs per frame in three separate benchmarks: engine against bare Raylib,
 * instanced against one draw per shape, and round shapes as quads against meshes. The first two
 * build a scene, run warm-up frames and hand a frame-running callback to FrameCost.Measure, which
 * reads processor, wall and allocation counters around it. The third keeps one scene, switches the
 * backend's mode between passes and sums the backend's own per-frame statistics. The direct and
 * engine scenes share PositionOf, ColorOf and CameraPose, so a change there moves both sides of
 * the comparison together.
 */
using System.Diagnostics;
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Desktop.Rendering;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Raylib_cs;
using Camera = Ferrowind.Engine.Rendering.Camera;
using Color = Ferrowind.Engine.Rendering.Color;

namespace Ferrowind.Benchmarks.Desktop;

/// <summary>
/// The same 2,000 lit boxes drawn two ways at an uncapped frame rate: straight through Raylib
/// with precomputed matrices, and through the engine's scene objects and renderer. Prints CPU
/// time per frame of each (process CPU, so a software GL driver's threads count too, and the
/// main thread's alone), wall time
/// and allocation per frame, and the ratio. Run under a display: xvfb-run -a dotnet run -c Release
/// --project benchmarks/Ferrowind.Benchmarks -- render
/// </summary>
public static class RenderBenchmark
{
    public const int ShapeCount = 2000;
    /// <summary>
    /// 2,000 boxes in rows of 50 make 40 rows.
    /// </summary>
    private const int Columns = 50;
    private const float Spacing = 1.2f;
    /// <summary>
    /// Run before the clocks start, so that first-use work such as JIT compilation and loading
    /// weighs less on the figures.
    /// </summary>
    private const int WarmupFrames = 60;

    public static int Run(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to 600, which also keeps the
        // per-frame divisions away from zero.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        // The two runs follow one another: the direct one closes its window before the engine's
        // backend is created.
        var direct = MeasureDirect(frames);
        var engine = MeasureEngine(frames);
        Console.WriteLine($"Render benchmark: {ShapeCount} lit boxes, {frames} frames each, uncapped, 1280x720");
        Console.WriteLine($"  direct Raylib : {direct}");
        Console.WriteLine($"  engine scene  : {engine}");
        // Engine over direct, so 1.00 means no added cost and 1.20 means a fifth more. The
        // main-thread ratio prints as NaN where the thread's time can't be read.
        Console.WriteLine($"  ratio engine/direct (CPU per frame): {engine.CpuMs / direct.CpuMs:0.00} (aim 1.2 or less); main thread alone: {engine.MainThreadCpuMs / direct.MainThreadCpuMs:0.00}");
        return 0;
    }

    /// <summary>
    /// 300 boxes, 500 sphere bullets and 50 labels drawn through the engine with instancing and detail by size on
    /// screen, and again with every shape its own full-detail draw (as before batching); prints both and the ratio.
    /// Run under a display: xvfb-run -a dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- batching
    /// </summary>
    public static int RunBatching(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 300;
        var (before, beforeCalls) = MeasureCrowd(frames, batching: false);
        var (after, afterCalls) = MeasureCrowd(frames, batching: true);
        Console.WriteLine($"Batching benchmark: 300 boxes + 500 bullets + 50 labels, {frames} frames each, uncapped, 1280x720");
        Console.WriteLine($"  one draw per shape, full detail : {before}, {beforeCalls} shape draw calls");
        Console.WriteLine($"  instanced, detail by size       : {after}, {afterCalls} shape draw calls");
        // Here the old way is divided by the new, the other way round from Run: 6 ms before and 3
        // ms after gives 2.00x, and a higher figure is better.
        Console.WriteLine($"  speed-up (wall per frame): {before.WallMs / after.WallMs:0.00}x; CPU per frame: {before.CpuMs / after.CpuMs:0.00}x (aim 2x or more)");
        return 0;
    }

    /// <summary>
    /// Builds the same crowd for either mode, so only the Batching switch differs between two
    /// calls. The draw calls are read once, after the last measured frame and before the host is
    /// disposed on return.
    /// </summary>
    private static (FrameCost Cost, int DrawCalls) MeasureCrowd(int frames, bool batching)
    {
        var backend = new RaylibBackend(new DesktopOptions { TargetFrameRate = 0, Title = "Ferrowind batching benchmark" }) { Batching = batching };
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var (position, rotation) = CameraPose();
        var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.SetPositionAndRotation(position, rotation);
        for (var i = 0; i < 300; i++)
        {
            var box = new GameObject("Block");
            // Ten rows of 30, 1.1 apart: block 0 lies at x -16.5, z -12 and block 299 at x 15.4, z
            // -2.1. The division by 30 must stay a whole-number one, or the rows would slant.
            box.Transform.Position = new Vector3((i % 30 - 15) * 1.1f, 0f, (i / 30) * 1.1f - 12f);
            var view = box.AddComponent<ShapeRenderer>();
            view.Color = ColorOf(i % 6);
        }
        var bullets = new GameObject("Bullets").AddComponent<BulletSwarm>();
        bullets.Build(500);
        var hud = new Ferrowind.Benchmarks.Engine.InterfaceBenchScene(labels: 50, images: 0, buttons: 0, bars: 0, withCamera: false);
        host.Run(WarmupFrames);
        // Run is given the frame total to reach, not a number to add, hence FramesRun: after 60
        // warm-up frames, 300 more means 360.
        var cost = FrameCost.Measure(frames, count => host.Run(host.FramesRun + count));
        return (cost, backend.ShapeDrawCalls);
    }

    /// <summary>
    /// A field of hovering coins as a dense wave leaves them (each a see-through glow sphere, a turned coin and a small
    /// box), seen from the game's camera, drawn with round shapes traced on quads and as meshes, twice each in turn;
    /// prints the drawing time and triangles of each. Run under a display: xvfb-run -a dotnet run -c Release --project
    /// benchmarks/Ferrowind.Benchmarks -- round-shapes [frames] [coins]
    /// </summary>
    public static int RunRoundShapes(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 60;
        var coins = args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 6000;
        var backend = new RaylibBackend(new DesktopOptions { TargetFrameRate = 0, Hidden = true, Title = "Ferrowind round shapes benchmark" });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().BackgroundColor = new Color(0.3f, 0.55f, 0.25f);
        var position = new Vector3(0f, 14f, -11f);
        eye.Transform.SetPositionAndRotation(position, Quaternions.LookRotation(new Vector3(0f, 0f, 1f) - position));
        // The fixed seed lays out the same field in each run, so results with the same number of
        // coins can be compared.
        var random = new Random(5);
        for (var i = 0; i < coins; i++)
        {
            // Each coin is a parent that carries the place and the turn, with one child that
            // carries the drawn shape. Coins spread over x -13 to 13 and z -6 to 10.
            var coin = new GameObject("Coin");
            coin.Transform.Position = new Vector3((float)random.NextDouble() * 26f - 13f, 0.55f, (float)random.NextDouble() * 16f - 6f);
            coin.Transform.Rotation = Quaternions.Euler((float)random.NextDouble() * 360f, (float)random.NextDouble() * 360f, 0f);
            Part(coin, PrimitiveShape.Coin, new Vector3(0.24f), new Color(1f, 0.8f, 0.15f));
        }
        host.Run(WarmupFrames);
        Console.WriteLine($"Round shapes benchmark: {coins} gold coins, {frames} frames each, uncapped, 1280x720, multisampling {(backend.Antialiased ? "on" : "off")}");
        // Each mode is measured twice in alternation, so a drift over the run shows up as a
        // difference between two lines of the same mode.
        foreach (var quads in (ReadOnlySpan<bool>)[true, false, true, false])
        {
            backend.Quads = quads;
            // Five untimed frames after the switch keep the cost of changing mode out of the sums,
            // which are declared below and so start at zero for each pass.
            host.Run(host.FramesRun + 5);
            double drawing = 0, finish = 0, world = 0, shapes = 0;
            long triangles = 0;
            // Runs a single frame at a time because the statistics are read after each one and
            // added up; the sums become averages only when printed.
            void Frame()
            {
                host.Run(host.FramesRun + 1);
                drawing += backend.FrameStats.TotalMs;
                finish += backend.FrameStats.FinishMs;
                world += backend.FrameStats.WorldMs;
                shapes += backend.FrameStats.ShapeDrawMs;
                triangles += backend.FrameStats.Triangles;
            }
            var process = System.Diagnostics.Process.GetCurrentProcess();
            var cpu = process.TotalProcessorTime;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) Frame();
            // Process keeps the values it has read, so without Refresh the second reading could
            // repeat the first.
            process.Refresh();
            double cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
            Console.WriteLine($"  {(quads ? "traced quads" : "meshes      ")}: {clock.Elapsed.TotalMilliseconds / frames:0.00} ms per frame (processor time of all threads {cpuMs:0.0} ms), drawing {drawing / frames:0.00} (world {world / frames:0.00} of which shape draws {shapes / frames:0.00}, finishing {finish / frames:0.00}), {triangles / frames} triangles");
        }
        return 0;

        static void Part(GameObject parent, PrimitiveShape shape, Vector3 size, Color color)
        {
            var part = new GameObject(shape.ToString());
            part.Transform.SetParent(parent.Transform, false);
            var view = part.AddComponent<ShapeRenderer>();
            view.Shape = shape;
            view.Size = size;
            view.Color = color;
        }
    }

    /// <summary>Bullets in three colours flying in circles, as a busy wave would have them.</summary>
    private sealed class BulletSwarm : Behaviour
    {
        /// <summary>
        /// Update finds a bullet's place from its index here, so the order of this list decides
        /// each bullet's angle and ring.
        /// </summary>
        private readonly List<Ferrowind.Engine.Objects.Transform> _bullets = new();
        private float _time;

        /// <summary>
        /// Adds to the swarm rather than replacing it. The bullets get no position here; the first
        /// Update places them.
        /// </summary>
        public void Build(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var bullet = new GameObject("Bullet");
                var view = bullet.AddComponent<ShapeRenderer>();
                view.Shape = PrimitiveShape.Sphere;
                view.Size = new Vector3(0.3f);
                view.Color = (i % 3) switch { 0 => new Color(1f, 0.85f, 0.3f), 1 => new Color(0.4f, 0.9f, 1f), _ => new Color(1f, 0.35f, 0.3f) };
                _bullets.Add(bullet.Transform);
            }
        }

        protected internal override void Update()
        {
            // Time moves a fixed sixtieth of a second per update, whatever the real frame rate, so
            // a fast and a slow run see the same bullet positions at the same update.
            _time += 1f / 60f;
            for (var i = 0; i < _bullets.Count; i++)
            {
                var angle = _time + i * 0.37f;
                // Radii go from 2 to 12.8 in 25 steps, so 500 bullets put 20 on each ring. Bullets
                // 0 and 25 share radius 2 but stand 9.25 radians apart.
                var radius = 2f + (i % 25) * 0.45f;
                _bullets[i].Position = new Vector3(MathF.Cos(angle) * radius, 0.8f, MathF.Sin(angle) * radius - 4f);
            }
        }
    }

    /// <summary>
    /// Fills rows along x, then steps along z: box 0 is at x -30, z -20 and box 1999 at x 28.8, z
    /// 26.8. Both divisions are whole-number ones.
    /// </summary>
    private static Vector3 PositionOf(int i) =>
        new((i % Columns - Columns / 2) * Spacing, 0.4f, (i / Columns) * Spacing - 20f);

    /// <summary>
    /// Red repeats every 7 and blue every 5, so the colours repeat every 35. Both stay within 0.3
    /// to 1: index 6 gives red 1 and blue 0.475.
    /// </summary>
    private static Color ColorOf(int i) => new(0.3f + 0.7f * (i % 7) / 6f, 0.4f, 0.3f + 0.7f * (i % 5) / 4f);

    private static (Vector3 Position, Quaternion Rotation) CameraPose()
    {
        var position = new Vector3(0f, 45f, -45f);
        return (position, Quaternions.LookRotation(new Vector3(0f, 0.4f, 0f) - position));
    }

    private static FrameCost MeasureDirect(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the multisampling hint when it creates the window, so it has to be set
        // before InitWindow. The shader and meshes in turn need the window's GL context and come
        // after it.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, "Ferrowind render benchmark (direct)");
        Raylib.SetTargetFPS(0);
        var shader = new LitShader();
        var meshes = new ShapeMeshes(shader.Shader);
        var matrices = new Matrix4x4[ShapeCount];
        var colors = new Raylib_cs.Color[ShapeCount];
        for (var i = 0; i < ShapeCount; i++)
        {
            // Scale comes first because System.Numerics applies the left matrix first. The other
            // way round would shrink the positions too, taking x -30 to -24. Matrices and colours
            // are made ahead, so the timed frames only draw.
            matrices[i] = RaylibSpace.Matrix(Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(PositionOf(i)));
            colors[i] = RaylibSpace.ToRaylib(ColorOf(i));
        }

        var (position, rotation) = CameraPose();
        var camera = new Camera3D
        {
            Position = RaylibSpace.Point(position),
            Target = RaylibSpace.Point(position + Vector3.Transform(Vector3.UnitZ, rotation)),
            Up = RaylibSpace.Point(Vector3.Transform(Vector3.UnitY, rotation)),
            FovY = 60f,
            Projection = Raylib_cs.CameraProjection.Perspective,
        };
        var light = RaylibSpace.Point(Light.DefaultDirection);
        var ambient = RenderSettings.AmbientLight;

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibSpace.ToRaylib(new Color(0.19f, 0.3f, 0.47f)));
            // BeginMode3D builds its projection from the current clip planes, so they must be set
            // before it.
            Rlgl.SetClipPlanes(0.3f, 1000f);
            Raylib.BeginMode3D(camera);
            shader.SetLight(light, Vector3.One, new Vector3(ambient.R, ambient.G, ambient.B));
            for (var i = 0; i < ShapeCount; i++) meshes.DrawRaylibBox(matrices[i], colors[i]);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        for (var i = 0; i < WarmupFrames; i++) Frame();
        var cost = FrameCost.Measure(frames, count =>
        {
            for (var i = 0; i < count; i++) Frame();
        });
        // GL resources are released while the window's context still exists; CloseWindow destroys
        // it.
        meshes.Dispose();
        shader.Dispose();
        Raylib.CloseWindow();
        return cost;
    }

    private static FrameCost MeasureEngine(int frames)
    {
        var backend = new RaylibBackend(new DesktopOptions { TargetFrameRate = 0, Title = "Ferrowind render benchmark (engine)" });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var (position, rotation) = CameraPose();
        var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.SetPositionAndRotation(position, rotation);
        for (var i = 0; i < ShapeCount; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = PositionOf(i);
            var view = box.AddComponent<ShapeRenderer>();
            // Matches the 0.8 scale in the direct run's matrices; change both together.
            view.Size = new Vector3(0.8f);
            view.Color = ColorOf(i);
        }

        host.Run(WarmupFrames);
        // A box left undrawn would make the engine look cheaper than it is, so a shortfall is
        // reported, though the measurement still goes ahead.
        if (backend.DrawnShapes != ShapeCount) Console.WriteLine($"  warning: the engine drew {backend.DrawnShapes} of {ShapeCount} boxes");
        return FrameCost.Measure(frames, count => host.Run(host.FramesRun + count));
    }

    private readonly record struct FrameCost(double CpuMs, double MainThreadCpuMs, double WallMs, double BytesPerFrame)
    {
        /// <summary>
        /// The frames must run on the calling thread, since allocation and thread time are read for
        /// that thread alone, and the count must be above zero. The wall clock starts after the
        /// other counters are read and stops before they are read again, so reading them isn't
        /// timed.
        /// </summary>
        public static FrameCost Measure(int frames, Action<int> runFrames)
        {
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            var thread0 = MainThreadCpuNanoseconds();
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var wall = Stopwatch.StartNew();
            runFrames(frames);
            wall.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            var thread = MainThreadCpuNanoseconds() - thread0;
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpu0;
            // Thread time comes in nanoseconds: 1.2e9 over 600 frames is 2 ms per frame.
            return new FrameCost(cpu.TotalMilliseconds / frames, thread / 1e6 / frames, wall.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
        }

        // Linux reports a thread's time on the processor in nanoseconds; elsewhere the figure is left out.
        private static double MainThreadCpuNanoseconds()
        {
            try
            {
                // The first number in the file is the time spent running, and thread-self means
                // whichever thread reads it.
                var text = File.ReadAllText("/proc/thread-self/schedstat");
                return double.Parse(text.AsSpan(0, text.IndexOf(' ')), System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException) { return double.NaN; }
            catch (UnauthorizedAccessException) { return double.NaN; }
        }

        public override string ToString() =>
            $"CPU {CpuMs:0.000} ms/frame (main thread {MainThreadCpuMs:0.000}), wall {WallMs:0.000} ms/frame ({1000.0 / WallMs:0} FPS), {BytesPerFrame:0} B allocated/frame";
    }
}

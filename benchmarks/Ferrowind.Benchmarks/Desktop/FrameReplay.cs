using System.Diagnostics;
using System.Numerics;
using Ferrowind.Desktop.Rendering;
using Raylib_cs;

namespace Ferrowind.Benchmarks.Desktop;

/// <summary>
/// Replays a frame the window recorded straight through Raylib-cs and rlgl, with no scene, no game and no renderer:
/// the same cameras and light, the same instanced draws of the same meshes and shaders over the same instance data
/// (uploaded once per camera per frame, as the window does), the same line segments and the same interface and text
/// quads under the same clip boxes. What it costs is what the frame's content costs the GL; the window's own drawing
/// of that frame over it is what the engine adds.
/// </summary>
internal sealed unsafe class FrameReplay : IDisposable
{
    private readonly FrameRecording _frame;
    private readonly ShapeMeshes _meshes;
    private readonly ShapeInstance[] _instances;
    private readonly uint[] _buffers;
    private readonly List<LitShader> _shaders = new();

    public FrameReplay(FrameRecording frame, ShapeMeshes meshes)
    {
        _frame = frame;
        _meshes = meshes;
        _instances = frame.Instances.ToArray();
        _buffers = new uint[frame.Passes.Count];
        for (int i = 0; i < _buffers.Length; i++)
            _buffers[i] = Rlgl.LoadVertexBuffer(null, Math.Max(1, frame.Passes[i].Instances) * sizeof(ShapeInstance), true);
        foreach (var run in frame.Runs)
        {
            if (!_shaders.Contains(run.Shader)) _shaders.Add(run.Shader);
        }
    }

    /// <summary>What was recorded, for the figures: instanced runs, instances, segments and screen quads.</summary>
    public string Describe() =>
        $"{_frame.Passes.Count} camera(s), {_frame.Runs.Count} instanced draws of {_instances.Length} copies, {_frame.Segments.Count} line segments, {_frame.Quads.Count} screen quads";

    /// <summary>Draws the frame <paramref name="frames"/> times; wall milliseconds per frame.</summary>
    public double Measure(int frames, Parts parts = Parts.All)
    {
        Draw(parts);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Draw(parts);
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// Each kind of run (opaque or see-through, by mesh) replayed alone, costliest first: its copies and its
    /// milliseconds per frame over a frame that draws nothing.
    /// </summary>
    public string DescribeRuns(int frames)
    {
        double nothing = Measure(frames, 0);
        var kinds = _frame.Runs.Select(r => (r.Mesh, r.SeeThrough)).Distinct().ToList();
        var costs = new List<(double Ms, string What)>();
        foreach (var kind in kinds)
        {
            _only = kind;
            double ms = Measure(frames, Parts.Opaque | Parts.SeeThrough) - nothing;
            _only = null;
            int copies = _frame.Runs.Where(r => (r.Mesh, r.SeeThrough) == kind).Sum(r => r.Count);
            costs.Add((ms, $"{kind.Mesh}{(kind.SeeThrough ? " see-through" : "")} {copies} copies {ms:0.0} ms"));
        }
        return string.Join(", ", costs.OrderByDescending(c => c.Ms).Select(c => c.What));
    }

    private (MeshId Mesh, bool SeeThrough)? _only;

    /// <summary>What of the frame to draw: all of it, or a part, to see where its cost goes.</summary>
    [Flags]
    public enum Parts
    {
        Opaque = 1,
        SeeThrough = 2,
        Lines = 4,
        Screen = 8,
        All = Opaque | SeeThrough | Lines | Screen,
    }

    public void Draw(Parts parts = Parts.All)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_frame.Background);
        for (int p = 0; p < _frame.Passes.Count; p++) DrawPass(p, parts);
        if ((parts & Parts.Screen) != 0) DrawQuads();
        Raylib.EndDrawing();
    }

    private void DrawPass(int index, Parts parts)
    {
        var pass = _frame.Passes[index];
        Rlgl.SetClipPlanes(pass.Near, pass.Far);
        Raylib.BeginMode3D(pass.Camera);
        foreach (var shader in _shaders)
        {
            shader.SetLight(pass.LightDirection, pass.LightColor, pass.Ambient);
            shader.SetView(pass.Eye, pass.Forward, pass.Up, pass.Orthographic);
        }
        uint buffer = _buffers[index];
        if (pass.Instances > 0)
        {
            fixed (ShapeInstance* data = &_instances[pass.FirstInstance])
            {
                Rlgl.UpdateVertexBuffer(buffer, data, pass.Instances * sizeof(ShapeInstance), 0);
            }
        }
        Matrix4x4 viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.ActiveTextureSlot(0);
        LitShader? current = null;
        for (int r = pass.FirstRun; r < pass.FirstRun + pass.Runs; r++)
        {
            var run = _frame.Runs[r];
            if ((parts & (run.SeeThrough ? Parts.SeeThrough : Parts.Opaque)) == 0) continue;
            if (_only is { } only && (run.Mesh, run.SeeThrough) != only) continue;
            ShapeBatcher.SetBlending(run.SeeThrough, run.Texture);
            if (!ReferenceEquals(run.Shader, current))
            {
                current = run.Shader;
                Rlgl.EnableShader(current.Shader.Id);
                Rlgl.SetUniformMatrix(current.MvpLocation, viewProjection);
                int unit = 0;
                if (current.TextureLocation >= 0) Rlgl.SetUniform(current.TextureLocation, &unit, (int)ShaderUniformDataType.Int, 1);
            }
            ref readonly Mesh mesh = ref _meshes.Get(run.Mesh);
            Rlgl.EnableVertexArray(mesh.VaoId);
            ShapeBatcher.BindInstances(buffer, run.First);
            if (current.Textured) Rlgl.EnableTexture(run.Texture == 0 ? _meshes.WhiteTextureId : run.Texture);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, run.Count);
            ShapeBatcher.UnbindInstances();
        }
        Rlgl.EnableColorBlend();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        for (int s = pass.FirstSegment; (parts & Parts.Lines) != 0 && s < pass.FirstSegment + pass.Segments; s++)
        {
            var segment = _frame.Segments[s];
            Raylib.DrawCylinderEx(segment.From, segment.To, segment.StartRadius, segment.EndRadius, 6, segment.Color);
        }
        Raylib.EndMode3D();
    }

    private void DrawQuads()
    {
        int clip = -1;
        bool outlined = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var q in _frame.Quads)
        {
            if (q.Outlined != outlined)
            {
                outlined = q.Outlined;
                if (outlined) Raylib.BeginShaderMode(_frame.OutlineShader);
                else Raylib.EndShaderMode();
            }
            if (q.Clip != clip)
            {
                clip = q.Clip;
                Rlgl.DrawRenderBatchActive();
                if (clip < 0) Raylib.EndScissorMode();
                else
                {
                    var (x, y, w, h) = _frame.Clips[clip];
                    Raylib.BeginScissorMode(x, y, w, h);
                }
            }
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(q.Texture);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Rlgl.TexCoord2f(q.T0.X, q.T0.Y);
            Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.T1.X, q.T1.Y);
            Rlgl.Vertex2f(q.P1.X, q.P1.Y);
            Rlgl.TexCoord2f(q.T2.X, q.T2.Y);
            Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.T3.X, q.T3.Y);
            Rlgl.Vertex2f(q.P3.X, q.P3.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (outlined) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        if (clip >= 0) Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (uint buffer in _buffers) Rlgl.UnloadVertexBuffer(buffer);
    }
}

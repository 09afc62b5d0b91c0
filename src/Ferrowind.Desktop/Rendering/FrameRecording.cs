using System.Numerics;
using Raylib_cs;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// One drawn frame as the GL was asked for it, for replaying without the scene (a benchmark's baseline of what the
/// frame's content costs): each camera's view and light, its instanced runs (shader, mesh, texture, copies) over the
/// instances uploaded for it, its line segments, then the interface's and the texts' quads with their clip boxes.
/// Screen layers drawn through <see cref="RaylibScreenCanvas"/> are not kept.
/// </summary>
internal sealed class FrameRecording
{
    /// <summary>A camera's pass: its view, light and the ranges of runs, instances and segments it drew.</summary>
    public readonly record struct Pass(Camera3D Camera, double Near, double Far, Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient,
        Vector3 Eye, Vector3 Forward, Vector3 Up, bool Orthographic, int FirstRun, int Runs, int FirstInstance, int Instances, int FirstSegment, int Segments);

    /// <summary>One instanced draw: <see cref="Count"/> copies from <see cref="First"/> within its pass's instances, opaque or see-through.</summary>
    public readonly record struct Run(LitShader Shader, MeshId Mesh, uint Texture, int First, int Count, bool SeeThrough);

    public readonly record struct Segment(Vector3 From, Vector3 To, float StartRadius, float EndRadius, Color Color);

    /// <summary>
    /// A screen quad in window pixels (y down), its corners in Raylib's order; <see cref="Clip"/> −1 or a clip box;
    /// <see cref="Outlined"/> when drawn through the text outline shader.
    /// </summary>
    public readonly record struct Quad(uint Texture, Color Color, Vector2 P0, Vector2 T0, Vector2 P1, Vector2 T1, Vector2 P2, Vector2 T2, Vector2 P3, Vector2 T3, int Clip, bool Outlined);

    public Color Background { get; set; }

    public List<Pass> Passes { get; } = new();

    public List<Run> Runs { get; } = new();

    public List<ShapeInstance> Instances { get; } = new();

    public List<Segment> Segments { get; } = new();

    public List<Quad> Quads { get; } = new();

    /// <summary>Scissor boxes in window pixels (x, y from the top, width, height).</summary>
    public List<(int X, int Y, int Width, int Height)> Clips { get; } = new();

    /// <summary>The clip box quads are being recorded under (−1: none).</summary>
    public int CurrentClip { get; set; } = -1;

    /// <summary>Whether quads are being recorded under the text outline shader.</summary>
    public bool Outlining { get; set; }

    /// <summary>The text outline shader, once a quad was drawn through it.</summary>
    public Shader OutlineShader { get; set; }

    private int _passStart, _runStart, _segmentStart;

    public void BeginPass()
    {
        _passStart = Instances.Count;
        _runStart = Runs.Count;
        _segmentStart = Segments.Count;
    }

    public void EndPass(Camera3D camera, double near, double far, Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 eye, Vector3 forward, Vector3 up, bool orthographic) =>
        Passes.Add(new Pass(camera, near, far, lightDirection, lightColor, ambient, eye, forward, up, orthographic,
            _runStart, Runs.Count - _runStart, _passStart, Instances.Count - _passStart, _segmentStart, Segments.Count - _segmentStart));

    /// <summary>Instances of the pass being recorded, as they were uploaded.</summary>
    public void AddInstances(ReadOnlySpan<ShapeInstance> instances)
    {
        foreach (var instance in instances) Instances.Add(instance);
    }

    public void AddQuad(uint texture, Color color, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3) =>
        Quads.Add(new Quad(texture, color, p0, t0, p1, t1, p2, t2, p3, t3, CurrentClip, Outlining));

    public void Scissor(int x, int y, int width, int height)
    {
        Clips.Add((x, y, width, height));
        CurrentClip = Clips.Count - 1;
    }
}

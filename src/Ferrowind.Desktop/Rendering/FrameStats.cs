namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// What the last frame drew and where its drawing time went, for diagnostics and benchmarks: counts of what was
/// drawn and of the draw calls it took, and milliseconds spent gathering the world, drawing the interface and texts,
/// and finishing the frame (the GL's own drawing and the buffer swap).
/// </summary>
public struct FrameStats
{
    /// <summary>Shapes drawn (a capsule counts once).</summary>
    public int Shapes;

    /// <summary>Mesh draw calls the shapes took.</summary>
    public int ShapeDrawCalls;

    /// <summary>Triangles of the shapes' meshes.</summary>
    public int Triangles;

    /// <summary>Pieces drawn as camera-facing quads: traced round shapes and particle dots.</summary>
    public int TracedPieces;

    /// <summary>Shapes drawn in the see-through pass.</summary>
    public int SeeThroughShapes;

    /// <summary>Lines and trails drawn, and their segments.</summary>
    public int Lines, Segments;

    /// <summary>Particle systems drawn, and their particles.</summary>
    public int ParticleSystems, Particles;

    /// <summary>Interface draw items and screen texts drawn.</summary>
    public int InterfaceItems, Texts;

    /// <summary>Milliseconds: the world's cameras (gathering and issuing draws), the interface and texts, and ending the frame.</summary>
    public double WorldMs, InterfaceMs, FinishMs;

    /// <summary>Of <see cref="WorldMs"/>, milliseconds spent issuing the batched shapes' draws (the GL's vertex work happens there).</summary>
    public double ShapeDrawMs;

    /// <summary>Milliseconds of the whole render phase.</summary>
    public readonly double TotalMs => WorldMs + InterfaceMs + FinishMs;
}

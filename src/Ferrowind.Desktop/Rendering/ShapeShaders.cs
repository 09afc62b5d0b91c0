using System.Numerics;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// The shaders shapes are drawn with: lit for single draws; instanced lit with and without a texture, unlit; the
/// traced spheres, cylinders, boxes, comets and coins and the particle dots on camera-facing quads. Picks a run's shader and sets the
/// light and the camera on all of them once per camera.
/// </summary>
internal sealed class ShapeShaders : IDisposable
{
    public ShapeShaders()
    {
        Single = new LitShader();
        Textured = new LitShader(instanced: true);
        Plain = new LitShader(instanced: true, textured: false);
        Unlit = new LitShader(instanced: true, textured: false, lit: false);
        TracedSphere = LitShader.Traced(TracedKind.Sphere);
        TracedCylinder = LitShader.Traced(TracedKind.Cylinder);
        TracedBox = LitShader.Traced(TracedKind.Box);
        TracedComet = LitShader.Traced(TracedKind.Comet);
        TracedCoin = LitShader.Traced(TracedKind.Coin);
        FlatCoin = LitShader.FlatCoins();
        Dots = LitShader.Dots();
    }

    public LitShader Single { get; }

    public LitShader Textured { get; }

    public LitShader Plain { get; }

    public LitShader Unlit { get; }

    public LitShader TracedSphere { get; }

    public LitShader TracedCylinder { get; }

    public LitShader TracedBox { get; }

    public LitShader TracedComet { get; }

    public LitShader TracedCoin { get; }

    public LitShader FlatCoin { get; }

    public LitShader Dots { get; }

    /// <summary>Whether copies of a mesh can be drawn in one call at all.</summary>
    public bool Instanced => Textured.IsUsable;

    /// <summary>Whether shapes may be traced on quads (instancing works and every traced shader compiled).</summary>
    public bool Traced => Instanced && TracedSphere.IsUsable && TracedCylinder.IsUsable && TracedBox.IsUsable;

    /// <summary>Whether a comet may be one traced quad (else it is its ball and glows as spheres).</summary>
    public bool TracedComets => Instanced && TracedComet.IsUsable;

    /// <summary>Whether a coin may be one traced quad (else it is its disc, stamp and glow as meshes).</summary>
    public bool TracedCoins => Instanced && TracedCoin.IsUsable;

    /// <summary>Whether a small coin may be drawn flat.</summary>
    public bool FlatCoins => Instanced && FlatCoin.IsUsable;

    /// <summary>Whether particles may be dots.</summary>
    public bool DotParticles => Instanced && Dots.IsUsable;

    /// <summary>The shader of a run of one mesh, lit or not, with a texture (its id) or none (0).</summary>
    public LitShader For(MeshId mesh, bool unlit, uint texture) => mesh switch
    {
        MeshId.SphereTraced => TracedSphere,
        MeshId.CylinderTraced => TracedCylinder,
        MeshId.BoxTraced => TracedBox,
        MeshId.CometTraced => TracedComet,
        MeshId.CoinTraced => TracedCoin,
        MeshId.CoinFlat => FlatCoin,
        MeshId.Dot => Dots,
        _ when unlit => Unlit.IsUsable ? Unlit : Textured,
        _ when texture == 0 => Plain.IsUsable ? Plain : Textured,
        _ => Textured,
    };

    /// <summary>Light (direction it travels, colours premultiplied by intensity) and camera, in Raylib space.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 eye, Vector3 forward, Vector3 up, bool orthographic)
    {
        foreach (LitShader shader in (ReadOnlySpan<LitShader>)[Single, Textured, Plain, TracedSphere, TracedCylinder, TracedBox, TracedComet, TracedCoin, FlatCoin])
        {
            if (shader.IsUsable) shader.SetLight(lightDirection, lightColor, ambient);
        }
        foreach (LitShader shader in (ReadOnlySpan<LitShader>)[TracedSphere, TracedCylinder, TracedBox, TracedComet, TracedCoin, FlatCoin, Dots])
        {
            if (shader.IsUsable) shader.SetView(eye, forward, up, orthographic);
        }
    }

    public void Dispose()
    {
        foreach (LitShader shader in (ReadOnlySpan<LitShader>)[Single, Textured, Plain, Unlit, TracedSphere, TracedCylinder, TracedBox, TracedComet, TracedCoin, FlatCoin, Dots]) shader.Dispose();
    }
}

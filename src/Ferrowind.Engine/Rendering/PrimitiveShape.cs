namespace Ferrowind.Engine.Rendering;

/// <summary>The shapes a view is built from, each centred on its object and sized by its renderer.</summary>
public enum PrimitiveShape
{
    /// <summary>Size is the box's width, height and depth.</summary>
    Box = 0,

    /// <summary>Size.x is the diameter.</summary>
    Sphere = 1,

    /// <summary>Upright; size.x is the diameter, size.y the full height including the caps.</summary>
    Capsule = 2,

    /// <summary>Upright; size.x is the diameter, size.y the height.</summary>
    Cylinder = 3,

    /// <summary>Flat on the ground plane, facing up; size.x by size.z.</summary>
    Plane = 4,

    /// <summary>A thin bar along the object's forward axis; size.z long, size.x thick.</summary>
    Line = 5,

    /// <summary>
    /// A glowing ball flying along the object's forward axis, a fading tail of smaller glows behind it; size.x is the
    /// ball's diameter (its glow reaches half as far again, its tail nearly two and a quarter diameters back).
    /// </summary>
    Comet = 6,

    /// <summary>
    /// A coin facing the object's forward axis, a square stamp in a deeper shade on its front face, in a soft glow of a
    /// lighter shade; size.x is the coin's diameter (its thickness a little over a fifth of it, the glow a quarter wider).
    /// </summary>
    Coin = 7,
}

using System.Numerics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// The view of an object built from one primitive shape in one colour, lit by the scene's main
/// light. The shape is centred on <see cref="Center"/> in the object's space and scaled by its
/// transform.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Color _color = Color.White;
    private Material? _shadedFrom;
    private int _shadedVersion = -1;
    private Color _shadedBase;
    private Color _shaded;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The view's own colour, before material effects.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Extent in the object's space; see <see cref="PrimitiveShape"/> for what each axis means.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the shape in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The colour to draw: the view's colour through the material's flash, tint and dissolve.</summary>
    public Color ShadedColor
    {
        get
        {
            var material = SharedMaterial;
            if (!ReferenceEquals(material, _shadedFrom) || material.Version != _shadedVersion || _shadedBase != _color)
            {
                _shaded = material.Shade(_color);
                _shadedFrom = material;
                _shadedVersion = material.Version;
                _shadedBase = _color;
            }

            return _shaded;
        }
    }

    /// <summary>The shape's box in the object's space.</summary>
    public Bounds LocalBounds => new(Center, LocalSize);

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>Object space to world, including the shape's centre offset.</summary>
    public Matrix4x4 ShapeToWorldMatrix => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorldMatrix;

    private Vector3 LocalSize => Shape switch
    {
        PrimitiveShape.Sphere => new Vector3(Size.X),
        PrimitiveShape.Capsule or PrimitiveShape.Cylinder => new Vector3(Size.X, Size.Y, Size.X),
        PrimitiveShape.Plane => new Vector3(Size.X, 0f, Size.Z),
        PrimitiveShape.Line => new Vector3(Size.X, Size.X, Size.Z),
        PrimitiveShape.Comet => new Vector3(Size.X * 1.5f, Size.X * 1.5f, Size.X * 4.44f),
        PrimitiveShape.Coin => new Vector3(Size.X * 1.25f),
        _ => Size,
    };
}

using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Something agents must walk round. A carving obstacle cuts its footprint (grown by the surface's
/// agent radius) out of every surface while enabled, and cuts again when it has moved more than
/// <see cref="MoveThreshold"/> or its volume was edited; switching it off gives the cells back.
/// A non-carving obstacle is baked into surfaces built while it is enabled.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    private static List<NavMeshObstacle> s_active => NavMeshRegistry.Current.ActiveObstacles;
    private readonly Dictionary<NavMeshData, List<int>> _carved = new();
    private Vector3 _carvedAt;
    private Quaternion _carvedRotation;
    private int _meshVersion = -1;
    private bool _carving;

    internal static IReadOnlyList<NavMeshObstacle> Active => s_active;

    private NavMeshObstacleShape _shape = NavMeshObstacleShape.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _carvedScale;
    private bool _reshaped;

    // A carving obstacle whose volume is edited (a prop moving its centre) cuts again on its next update.
    public NavMeshObstacleShape Shape
    {
        get => _shape;
        set => Reshape(ref _shape, value);
    }

    /// <summary>Centre in this object's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>Box size in this object's frame.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>Capsule radius and height in this object's frame.</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    public bool Carving
    {
        get => _carving;
        set
        {
            if (_carving == value) return;
            _carving = value;
            if (!value) ReleaseAll();
            else if (IsActiveAndEnabled) Recarve();
        }
    }

    /// <summary>How far a carving obstacle moves before it cuts again, world units.</summary>
    public float MoveThreshold { get; set; } = 0.1f;

    /// <summary>The obstacle's volume in the world now.</summary>
    public WorldShape WorldShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var center = t.TransformPoint(Center);
        if (Shape == NavMeshObstacleShape.Box) return Physics.WorldShape.Box(center, t.Rotation, Size * s * 0.5f);
        var radius = Radius * MathF.Max(s.X, s.Z);
        var half = MathF.Max(0f, Height * s.Y * 0.5f - radius);
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation) * half;
        return Physics.WorldShape.Capsule(center - up, center + up, radius);
    }

    protected internal override void OnEnable()
    {
        s_active.Add(this);
        if (_carving) Recarve();
    }

    protected internal override void OnDisable()
    {
        s_active.Remove(this);
        ReleaseAll();
    }

    protected internal override void Update()
    {
        if (!_carving) return;
        var t = Transform;
        if (_reshaped || _meshVersion != NavMesh.Version || Vector3.Distance(t.TransformPoint(_center), _carvedAt) > MoveThreshold
            || t.Rotation != _carvedRotation || t.LossyScale != _carvedScale) Recarve();
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _reshaped = true;
    }

    private void Recarve()
    {
        ReleaseAll();
        var shape = WorldShape();
        foreach (var data in NavMesh.Data)
        {
            if (!_carved.TryGetValue(data, out var cells)) _carved[data] = cells = new List<int>();
            data.Carve(shape, cells);
        }
        _carvedAt = Transform.TransformPoint(_center);
        _carvedRotation = Transform.Rotation;
        _carvedScale = Transform.LossyScale;
        _reshaped = false;
        _meshVersion = NavMesh.Version;
    }

    // The cell lists are kept for the next cut; those of surfaces that went away are dropped.
    private void ReleaseAll()
    {
        foreach (var (data, cells) in _carved) data.Release(cells);
        if (_carved.Count > NavMesh.Data.Count)
            foreach (var data in _carved.Keys.ToArray())
                if (!NavMesh.Data.Contains(data)) _carved.Remove(data);
    }
}

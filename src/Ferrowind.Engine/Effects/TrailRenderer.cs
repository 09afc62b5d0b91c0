using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Effects;

/// <summary>
/// A ribbon left behind a moving object: its position is recorded after each frame's movement,
/// and each recorded point fades out and disappears <see cref="Time"/> seconds later.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 128;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _stamps = new float[Capacity];
    private int _first;
    private int _count;
    private float _clock;

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>Distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Recording new points; existing ones keep fading either way.</summary>
    public bool Emitting { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    /// <summary>Recorded points, oldest first.</summary>
    public int PositionCount => _count;

    /// <summary>Point i, oldest first, in world space.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[(_first + index) % Capacity];
    }

    /// <summary>0 for a point just recorded, 1 for one about to vanish.</summary>
    public float GetAge(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return Time > 0f ? Math.Clamp((_clock - _stamps[(_first + index) % Capacity]) / Time, 0f, 1f) : 1f;
    }

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(Transform.Position, Vector3.Zero);
            for (var i = 0; i < _count; i++) box.Encapsulate(GetPosition(i));
            box.Extents += new Vector3(MathF.Max(StartWidth, EndWidth) * 0.5f);
            return box;
        }
    }

    protected internal override void LateUpdate() => Record(Timing.Time.DeltaTime);

    /// <summary>Ages the trail by a time step and records the object's position if it moved far enough.</summary>
    public void Record(float deltaTime)
    {
        _clock += deltaTime;
        while (_count > 0 && _clock - _stamps[_first] > Time)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }

        if (!Emitting) return;
        var here = Transform.Position;
        if (_count > 0 && Vector3.Distance(GetPosition(_count - 1), here) < MinVertexDistance) return;
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }

        var slot = (_first + _count) % Capacity;
        _points[slot] = here;
        _stamps[slot] = _clock;
        _count++;
    }
}

using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Effects;

/// <summary>
/// A polyline through a list of points, optionally closed into a loop, with colour and width
/// running from its start to its end. Points are world positions, or positions in the object's
/// space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[4];
    private int _count;

    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            for (var i = _count; i < value; i++) _points[i] = Vector3.Zero;
            _count = value;
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = position;
    }

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>Copies the points into the buffer and returns how many there are.</summary>
    public int GetPositions(Span<Vector3> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _points.AsSpan(0, n).CopyTo(buffer);
        return _count;
    }

    /// <summary>Makes the line a single segment from start to end.</summary>
    public void SetLine(Vector3 start, Vector3 end)
    {
        PositionCount = 2;
        _points[0] = start;
        _points[1] = end;
    }

    /// <summary>Point i in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var box = new Bounds(GetWorldPosition(0), Vector3.Zero);
            for (var i = 1; i < _count; i++) box.Encapsulate(GetWorldPosition(i));
            var half = MathF.Max(StartWidth, EndWidth) * 0.5f;
            box.Extents += new Vector3(half);
            return box;
        }
    }
}

using System.Numerics;

namespace Ferrowind.Engine.Mathematics;

/// <summary>A plane given by a unit normal and its signed distance from the origin (points p with dot(n, p) + d = 0).</summary>
public readonly struct Plane
{
    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = normal.Normalized();
        Distance = -Vector3.Dot(Normal, point);
    }

    public Plane(Vector3 normal, float distance)
    {
        Normal = normal.Normalized();
        Distance = distance;
    }

    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The horizontal plane at height y, facing up.</summary>
    public static Plane Horizontal(float y) => new(Vector3.UnitY, new Vector3(0f, y, 0f));

    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>Distance along the ray to the plane; false (and the signed distance, possibly negative) when it is parallel or behind.</summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, Normal);
        float fromOrigin = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = fromOrigin / along;
        return enter > 0f;
    }
}

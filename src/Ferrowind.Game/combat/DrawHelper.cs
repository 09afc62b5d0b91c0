using System.Numerics;

namespace Ferrowind.Game.Combat;

public static class DrawHelper
{
    public const float CIRCLE_STEP_DELTA = 0.2f;

    /// <summary>32 points round the centre at its height, then the first again (33).</summary>
    public static List<Vector3> CreateCircle(Vector3 centre, float radius)
    {
        var points = new List<Vector3>(33);
        for (var t = 0f; t < MathF.PI * 2f; t += CIRCLE_STEP_DELTA)
            points.Add(new Vector3(centre.X + radius * MathF.Cos(t), centre.Y, centre.Z + radius * MathF.Sin(t)));
        points.Add(points[0]);
        return points;
    }
}

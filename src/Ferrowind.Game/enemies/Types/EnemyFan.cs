using System.Numerics;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>The fan of bullets the fan-shooting types fire.</summary>
public static class EnemyFan
{
    /// <summary>
    /// The rotations of a fan of <paramref name="count"/> shots over <paramref name="arcDegree"/> around
    /// <paramref name="baseRotation"/>: from −arc/2, a step of arc/(count−1) for a fan narrower than a full turn,
    /// arc/count otherwise (and for one shot), each a turn about the world's up axis.
    /// </summary>
    public static void Fan(Quaternion baseRotation, int count, float arcDegree, List<Quaternion> rotations)
    {
        rotations.Clear();
        if (count < 1)
            return;
        var step = count != 1 && arcDegree != 360f ? arcDegree / (count - 1) : arcDegree / count;
        var angle = -arcDegree / 2f;
        for (var i = 0; i < count; i++, angle += step)
            rotations.Add(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f) * baseRotation);
    }
}

using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>
/// The level the chase benchmarks share: 30 × 60 with five walls across it (the gaps on alternating sides), the
/// hero's loop through every gap, and the choice of the chasers nearest the hero that a wave replaces.
/// </summary>
internal static class ChaseLevel
{
    /// <summary>The hero's loop through every gap.</summary>
    public static readonly Vector3[] HeroLoop =
    [
        new(3, 0, 3), new(27, 0, 5), new(27, 0, 15), new(3, 0, 15), new(3, 0, 25), new(27, 0, 25), new(27, 0, 35),
        new(3, 0, 35), new(3, 0, 45), new(27, 0, 45), new(27, 0, 55), new(15, 0, 57), new(27, 0, 45), new(3, 0, 35),
        new(27, 0, 25), new(3, 0, 15),
    ];

    /// <summary>The floor and the five walls (2 units high), with the navigation surface built over them.</summary>
    public static GameObject Build()
    {
        var level = new GameObject("Level");
        Box(level, new Vector3(15, -0.5f, 30), new Vector3(30, 1, 60), "FloorCollision");
        for (var row = 1; row < 6; row++)
        {
            var gapLeft = row % 2 == 0;
            Box(level, new Vector3(gapLeft ? 18f : 12f, 1, row * 10f), new Vector3(24, 2, 1), "Obstacle");
        }
        level.AddComponent<NavMeshSurface>().BuildNavMesh();
        return level;
    }

    private static void Box(GameObject parent, Vector3 position, Vector3 size, string layer)
    {
        var go = new GameObject(layer) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Moves the walker along the loop at hero speed; returns the next point's index.</summary>
    public static int Walk(Transform walker, int next, float dt)
    {
        var p = walker.Position;
        var to = HeroLoop[next] - p;
        var step = 3f * dt;
        if (to.Length() <= step) return (next + 1) % HeroLoop.Length;
        walker.Position = p + Vector3.Normalize(to) * step;
        return next;
    }

    /// <summary>The indices of the positions nearest the target, nearest first; returns how many were found.</summary>
    public static int Nearest(int count, Vector3 target, Func<int, Vector3> position, int[] nearest, float[] distances)
    {
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            var d = Vector3.DistanceSquared(position(i), target);
            if (found == nearest.Length && d >= distances[found - 1]) continue;
            var at = found < nearest.Length ? found++ : found - 1;
            for (; at > 0 && distances[at - 1] > d; at--)
            {
                nearest[at] = nearest[at - 1];
                distances[at] = distances[at - 1];
            }
            nearest[at] = i;
            distances[at] = d;
        }
        return found;
    }
}

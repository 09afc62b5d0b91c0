using System.Numerics;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Mathematics;

/// <summary>
/// The running loop's shared random source, on the main thread. Each loop has its own generator (a loop module), so
/// two loops in one process draw independently and a new loop never goes on from where another left off. Seed it
/// with <see cref="InitState"/> for repeatable runs (a launch's seed does); unseeded it starts from the system's
/// entropy. Drawing while no loop runs is an error.
/// </summary>
public static class EngineRandom
{
    private static LoopRandom Source => GameLoop.Current?.Modules.Get<LoopRandom>() ?? throw new InvalidOperationException(
        "EngineRandom: no game loop is running, and each loop has its own generator: start a host (HeadlessHost in tests) first.");

    /// <summary>Starts the current loop's generator again from the seed.</summary>
    public static void InitState(int seed) => Source.Reseed(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Generator.Next(minInclusive, maxExclusive);

    /// <summary>A number between the bounds, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Source.Generator.Next(0, LoopRandom.FloatSteps + 1) / (float)LoopRandom.FloatSteps;

    /// <summary>A point inside the circle of radius 1, evenly spread over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside the ball of radius 1, evenly spread over its volume.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                Vector3 p = InsideUnitSphere;
                float sq = p.LengthSquared();
                if (sq > 1e-6f) return p / MathF.Sqrt(sq);
            }
        }
    }

    public static Quaternion Rotation => Quaternions.LookRotation(OnUnitSphere, OnUnitSphere);
}

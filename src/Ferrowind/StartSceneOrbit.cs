/*
 * Moves the object on a circle in X and Z, computed afresh from the clock at each update around
 * the position Awake captured, so no error builds up.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind;

/// <summary>Circles its object around where it started, so its trail shows.</summary>
public sealed class StartSceneOrbit : Behaviour
{
    private Vector3 _centre;

    public float Radius { get; set; } = 1.6f;

    protected override void Awake() => _centre = Transform.Position;

    protected override void Update()
    {
        var angle = Time.TimeSinceStart * 2.2f;
        // Y runs at twice the angle, so it rises and falls twice per lap.
        Transform.Position = _centre + new Vector3(MathF.Cos(angle) * Radius, 0.3f * MathF.Sin(angle * 2f), MathF.Sin(angle) * Radius);
    }
}

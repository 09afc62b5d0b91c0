using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Combat;

/// <summary>Moves a projectile's body while it flies: a spin about the up axis and a swelling pulse.</summary>
public class ProjectileMotion : Behaviour
{
    /// <summary>Degrees a second about the up axis.</summary>
    public float Spin;

    /// <summary>How far the body swells and shrinks, as a share of its size.</summary>
    public float Pulse;

    public float PulseSpeed = 9f;

    private float _phase;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _phase += dt;
        if (Spin != 0f)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _phase * Spin * MathF.PI / 180f);
        if (Pulse != 0f)
        {
            var s = 1f + Pulse * MathF.Sin(_phase * PulseSpeed);
            Transform.LocalScale = new Vector3(s, s, s);
        }
    }
}

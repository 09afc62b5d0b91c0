using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// Bobs its object up and down about its rest height and spins it about the up axis: what makes a pickup on the
/// ground catch the eye. Each starts at a phase drawn from where it stands, so a heap of them does not move in step
/// (and no random draw of the run is spent on looks).
/// </summary>
public class PickupMotion : Behaviour
{
    /// <summary>Height of the bob above and below the rest position.</summary>
    public float Bob = 0.12f;

    /// <summary>Bobs a second.</summary>
    public float BobSpeed = 1.6f;

    /// <summary>Degrees a second about the up axis.</summary>
    public float Spin = 120f;

    private Vector3 _rest;
    private float _phase;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Start()
    {
        var at = Transform.Position;
        _phase = at.X * 1.37f + at.Z * 0.73f;
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_phase * BobSpeed * MathF.Tau) * Bob, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _phase * Spin * MathF.PI / 180f);
    }
}

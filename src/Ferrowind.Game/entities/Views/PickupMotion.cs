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
    // While resting: the scaled clock's reading when it came to rest, and its place among the resting poses.
    private float _restingSince = float.NaN;
    private PickupPoses? _poses;
    internal int PoseIndex = -1;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Start()
    {
        var at = Transform.Position;
        _phase = at.X * 1.37f + at.Z * 0.73f;
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        Pose(_phase);
    }

    public bool IsResting => !float.IsNaN(_restingSince);

    /// <summary>
    /// Stops updating it: its phase is read off the scaled clock from now on, and its pose is set from that just
    /// before a frame is drawn (<see cref="PickupPoses"/>).
    /// </summary>
    public void Rest()
    {
        if (IsResting || IsDestroyed)
            return;
        _restingSince = Time.TimeSinceStart;
        PauseUpdates();
        _poses = PickupPoses.Current;
        _poses.Add(this);
    }

    /// <summary>Updated again, going on from the phase the clock reached.</summary>
    public void EndRest()
    {
        if (!IsResting)
            return;
        _phase += Time.TimeSinceStart - _restingSince;
        _restingSince = float.NaN;
        ResumeUpdates();
        _poses?.Remove(this);
        _poses = null;
    }

    protected override void OnDisable() => EndRest();

    /// <summary>The pose the motion has reached by the clock, resting or not.</summary>
    internal void PoseFromClock() => Pose(IsResting ? _phase + (Time.TimeSinceStart - _restingSince) : _phase);

    private void Pose(float phase)
    {
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(phase * BobSpeed * MathF.Tau) * Bob, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * Spin * MathF.PI / 180f);
    }
}

namespace Ferrowind.Game.Combat;

/// <summary>How a projectile template flies: the controller it carries.</summary>
public enum ProjectileFlight
{
    Straight,
    Boomerang,
    Bounce,
    Orbit,
    LockTarget,
    Zoom,
    Parabola,
    /// <summary>A locked strike that dies where it lands.</summary>
    Thunder,
    /// <summary>A locked shot that bursts into its damage zone.</summary>
    Boom,
    /// <summary>A straight disc that throws eight kernels where it ends.</summary>
    CornDisc,
    /// <summary>A line from the owner through its parent actor to the enemies round it.</summary>
    Chain,
}

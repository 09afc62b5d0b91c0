namespace Ferrowind.Game.Combat;

/// <summary>How an effect ends.</summary>
public enum StopManageType
{
    /// <summary>Not self-managed: the manager ends it after its maximum alive time.</summary>
    None = 0,
    /// <summary>Ends after its longest particle system or animation.</summary>
    Time_MaxDurationInAllParticles = 1,
    /// <summary>Ends after its authored alive time.</summary>
    Time_Custom = 2,
    /// <summary>Self-managed and never ends by itself: it runs until stopped.</summary>
    Manually = 3,
}

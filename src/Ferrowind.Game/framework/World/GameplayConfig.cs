namespace Ferrowind.Game.Framework.World;

/// <summary>Gameplay tuning held by the world data.</summary>
public sealed class GameplayConfig
{
    /// <summary>Signed distance of the fallback ground plane: the plane y = -DefaultFloorHeight.</summary>
    public float DefaultFloorHeight = 0f;

    /// <summary>Seconds; an actor enters its hurt state only while its last hit was processed less than this long ago.</summary>
    public float HurtDelayProcessMaxTime = 0.1f;

    /// <summary>Seconds; kept for authored data, nothing reads it.</summary>
    public float InvincibleIntervalTime = 0.35f;

    /// <summary>Friction factor of sliding movement, 0 to 1.</summary>
    public float SlideFrictionFactor = 0.4f;

    /// <summary>Chance, 0 to 1, that an ordinary hurt shakes the camera.</summary>
    public float ShakeCameraChanceForNormalHurt = 0.1f;

    /// <summary>Upward offset of a monster's line-of-sight ray, in units.</summary>
    public float EnemyLingOfSightUpOffset = 5f;

    public AutoAimingConfig AutoAimingConfig = new();
}

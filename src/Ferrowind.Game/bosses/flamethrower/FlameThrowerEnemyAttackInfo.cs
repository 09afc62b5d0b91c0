namespace Ferrowind.Game.Bosses.FlameThrower;

/// <summary>The flame-thrower's attacks, in the order of its attack infos.</summary>
public enum FlameThrowerEnemyAttackType
{
    Flame = 0,
    FireMeteor = 1,
    Sprint = 2,
    Count = 3,
    Undefined = 4,
}

/// <summary>One of the flame-thrower's attacks; what each field means depends on the attack.</summary>
public sealed class FlameThrowerEnemyAttackInfo
{
    /// <summary>Weight of the attack in the random choice.</summary>
    public float AttackWeight;

    /// <summary>Seconds before the first flame or meteor; the dash's wind-up before its dash and hit window.</summary>
    public float AttackDelay;

    /// <summary>The animator state the attack plays ("Flame", "FireMeteor" or "Sprint").</summary>
    public string AnimationName = "";

    /// <summary>Flames (an odd number, so one flies straight ahead) or meteors.</summary>
    public int Count;

    /// <summary>Seconds after each flame or meteor; for the dash, the delay of its burning trail.</summary>
    public float Interval;

    /// <summary>Units between successive meteors.</summary>
    public float Offset;

    /// <summary>Width of the flame fan in degrees (its sign ignored, at most 180).</summary>
    public float Angle;
}

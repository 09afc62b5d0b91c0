namespace Ferrowind.Game.Framework.Tools;

// Damage and hit-point amounts as whole numbers, and the constants of attacks.
public static partial class Tool
{
    /// <summary>Smallest damage an integer conversion yields.</summary>
    public const int MIN_HURT_VALUE = 1;

    /// <summary>Smallest hit-point amount an integer conversion yields.</summary>
    public const int MIN_HP_VALUE = 1;

    /// <summary>Start offset of a stun bullet, in world units.</summary>
    public const float STUN_BULLET_START_OFFSET = 1.0f;

    /// <summary>Seconds an attack stays valid when it sets no duration of its own.</summary>
    public const float DEFAULT_ATTACK_VALID_DURATION = 1.5f;

    /// <summary>Damage as a whole number: floored, never below 1.</summary>
    public static int HurtValueToInt(float value) => Math.Max((int)MathF.Floor(value), MIN_HURT_VALUE);

    /// <summary>Hit points as a whole number: floored, never below 1.</summary>
    public static int HpValueToInt(float value) => Math.Max((int)MathF.Floor(value), MIN_HP_VALUE);
}

/*
 * Holds mutable auto-aim defaults; each new GameplayConfig starts with its own instance.
 */
namespace Ferrowind.Game.Framework.World;

/// <summary>Auto-aim ranges, in units.</summary>
public sealed class AutoAimingConfig
{
    public float LargeRange = 50f;
    public float SmallRange = 15f;
    public float MobileRange = 360f;
}

/*
 * Sets chance, radius, damage and freeze length on a plain class, so it inherits no ItemType or
 * effect timer from ItemAttribute.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LengXiaoYuKui item.</summary>
public sealed class ItemAttribute_LengXiaoYuKui
{
    public float Chance = 0.06f;
    public float AttackRadius = 3f;
    public float DamageRatio = 0.15f;
    public float FreezeDuration = 2f;
    public float AdditionFreezeDuration = 1f;
    public float AdditionFreezeDurationOverLimit = 1f;
}

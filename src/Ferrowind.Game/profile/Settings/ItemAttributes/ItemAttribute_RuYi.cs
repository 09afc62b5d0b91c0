/*
 * Pairs a recovery interval with whole-number HP recovery that StackValue would raise from 2 to 6
 * at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the RuYi item.</summary>
public sealed class ItemAttribute_RuYi : ItemSettings.ItemAttribute
{
    public uint HpRecovery = 2u;
    public float RecoveryInterval = 10f;
    public uint AdditionHpRecovery = 1u;
    public uint AdditionHpRecoveryOverLimit = 1u;
}

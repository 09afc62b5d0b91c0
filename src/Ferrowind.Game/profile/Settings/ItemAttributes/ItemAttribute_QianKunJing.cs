/*
 * Pairs a chance with whole-number HP recovery that StackValue would raise from 1 to 5 at five
 * copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the QianKunJing item.</summary>
public sealed class ItemAttribute_QianKunJing : ItemSettings.ItemAttribute
{
    public float Chance = 0.35f;
    public uint HpRecovery = 1u;
    public uint AdditionHpRecovery = 1u;
    public uint AdditionHpRecoveryOverLimit = 1u;
}

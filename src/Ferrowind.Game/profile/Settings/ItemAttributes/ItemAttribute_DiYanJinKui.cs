/*
 * Carries a chance, a radius and damage ratios as plain preset data, without either item base
 * class.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the DiYanJinKui item.</summary>
public sealed class ItemAttribute_DiYanJinKui
{
    public float Chance = 0.07f;
    public float AttackRadius = 3f;
    public float DamageRatio = 0.2f;
    public float AdditionDamageRatio = 0.02f;
    public float AdditionDamageRatioOverLimit = 0.01f;
}

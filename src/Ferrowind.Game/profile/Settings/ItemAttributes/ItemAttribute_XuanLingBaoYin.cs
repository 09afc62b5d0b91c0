/*
 * Sets chance, damage, freeze and a whole-number bounce count that StackValue would raise from 5
 * to 9 at five copies.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the XuanLingBaoYin item.</summary>
public sealed class ItemAttribute_XuanLingBaoYin
{
    public float Chance = 0.08f;
    public float DamageRatio = 0.25f;
    public float FreezeDuration = 4f;
    public int BounchCount = 5;
    public int AdditionBounchCount = 1;
    public int AdditionBounchCountOverLimit = 1;
}

/*
 * Adds a duration, two damage ratios and a money amount, all preset, to the shared active-item
 * fields.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the BaiShuiZhenRenXiang item.</summary>
public sealed class ItemAttribute_BaiShuiZhenRenXiang : ItemAttribute_ActiveItem
{
    public float Duration = 6f;
    public float DamageRatio = 0.01f;
    public int Money = 150;
    public float AdditionDamageRatio = 0.05f;
}

namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the BaFangXinShi item.</summary>
public sealed class ItemAttribute_BaFangXinShi
{
    public float MissChanceAddRatio = 0.05f;
}

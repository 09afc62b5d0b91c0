namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the XuanNvBanZhi item.</summary>
public sealed class ItemAttribute_XuanNvBanZhi : ItemAttribute_ActiveItem
{
    public float BeatBackFactor = 6f;
    public float AdditionDamageRatio = 0.2f;
}

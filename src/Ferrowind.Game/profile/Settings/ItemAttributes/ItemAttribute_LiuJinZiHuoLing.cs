namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the LiuJinZiHuoLing item.</summary>
public sealed class ItemAttribute_LiuJinZiHuoLing : ItemAttribute_ActiveItem
{
    public float Duration = 6f;
    public float AdditionDamageRatio = 0.2f;
}

namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJinPing item.</summary>
public sealed class ItemAttribute_YuJinPing : ItemAttribute_ActiveItem
{
    public float HpRecoveryRatio = 0.5f;
    public int MaxCount = 0;
}

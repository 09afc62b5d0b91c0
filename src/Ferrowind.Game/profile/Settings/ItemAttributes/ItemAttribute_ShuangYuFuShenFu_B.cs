namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShuangYuFuShenFu_B item.</summary>
public sealed class ItemAttribute_ShuangYuFuShenFu_B
{
    public float DamageAddRatio = 0.1f;
}

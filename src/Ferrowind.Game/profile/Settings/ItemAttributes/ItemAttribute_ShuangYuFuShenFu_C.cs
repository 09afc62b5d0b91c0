namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShuangYuFuShenFu_C item.</summary>
public sealed class ItemAttribute_ShuangYuFuShenFu_C
{
    public float DamageAddRatio = 0.1f;
}

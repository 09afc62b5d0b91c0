namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShuangYuFuShenFu_A item.</summary>
public sealed class ItemAttribute_ShuangYuFuShenFu_A
{
    public float DamageAddRatio = 0.1f;
}

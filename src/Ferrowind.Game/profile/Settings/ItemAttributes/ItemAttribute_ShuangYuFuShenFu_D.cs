namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShuangYuFuShenFu_D item.</summary>
public sealed class ItemAttribute_ShuangYuFuShenFu_D
{
    public float DamageAddRatio = 0.1f;
}

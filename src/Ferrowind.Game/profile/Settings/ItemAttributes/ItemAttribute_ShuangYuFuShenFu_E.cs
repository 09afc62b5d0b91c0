namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShuangYuFuShenFu_E item.</summary>
public sealed class ItemAttribute_ShuangYuFuShenFu_E
{
    public float DamageAddRatio = 0.1f;
}

namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the TianHuangXiangLian item.</summary>
public sealed class ItemAttribute_TianHuangXiangLian
{
    public float DamageAddRatio = 0.25f;
}

namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the BingHuangXiangLian item.</summary>
public sealed class ItemAttribute_BingHuangXiangLian
{
    public float SpeedAddRatio = 0.5f;
}

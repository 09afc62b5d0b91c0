namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the YuFengBanZhi item effect, filled from the item settings.</summary>
public sealed class ItemParam_YuFengBanZhi : ItemParam<ItemParam_YuFengBanZhi>
{
    public float Chance;
    public float SpeedIncreaseRatio;
    public float MissChanceAddRatio;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        SpeedIncreaseRatio = 0;
        MissChanceAddRatio = 0;
        Duration = 0;
    }
}

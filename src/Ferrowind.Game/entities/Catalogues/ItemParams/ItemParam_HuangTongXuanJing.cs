namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the HuangTongXuanJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_HuangTongXuanJing : ItemParam<ItemParam_HuangTongXuanJing>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

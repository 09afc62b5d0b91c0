namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the LiMuYuanJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_LiMuYuanJing : ItemParam<ItemParam_LiMuYuanJing>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ZhenYuanShuiJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhenYuanShuiJing : ItemParam<ItemParam_ZhenYuanShuiJing>
{
    public float DamageRatio;

    public override void Reset()
    {
        DamageRatio = 0;
    }
}

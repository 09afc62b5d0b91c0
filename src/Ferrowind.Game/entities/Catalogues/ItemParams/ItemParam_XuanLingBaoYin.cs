namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the XuanLingBaoYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_XuanLingBaoYin : ItemParam<ItemParam_XuanLingBaoYin>
{
    public float Chance;
    public float DamageRatio;
    public int BounceCount;
    public float FreezeDuration;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        BounceCount = 0;
        FreezeDuration = 0;
    }
}

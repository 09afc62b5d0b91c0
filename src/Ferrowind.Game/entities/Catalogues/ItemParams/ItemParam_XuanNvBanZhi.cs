namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the XuanNvBanZhi item effect, filled from the item settings.</summary>
public sealed class ItemParam_XuanNvBanZhi : ItemParam<ItemParam_XuanNvBanZhi>
{
    public float DamageRatio;
    public int Hurt;
    public float BeatBackFactor;

    public override void Reset()
    {
        DamageRatio = 0;
        Hurt = 0;
        BeatBackFactor = 0;
    }
}

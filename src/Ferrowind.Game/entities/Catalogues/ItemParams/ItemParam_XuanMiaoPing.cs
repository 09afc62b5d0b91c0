namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of a retired item effect; nothing creates one any more.</summary>
public sealed class ItemParam_XuanMiaoPing : ItemParam<ItemParam_XuanMiaoPing>
{
    public int Money;
    public float DamageRatio;
    public float Duration;

    public override void Reset()
    {
        Money = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}

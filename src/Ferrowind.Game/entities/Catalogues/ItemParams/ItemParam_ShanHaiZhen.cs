namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the ShanHaiZhen item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShanHaiZhen : ItemParam<ItemParam_ShanHaiZhen>
{
    public float HpCheckRatio;
    public float DamageRatio;

    public override void Reset()
    {
        HpCheckRatio = 0;
        DamageRatio = 0;
    }
}

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the SanQingLing item effect, filled from the item settings.</summary>
public sealed class ItemParam_SanQingLing : ItemParam<ItemParam_SanQingLing>
{
    public float HpThreshold;
    public float DamageRatio;

    public override void Reset()
    {
        HpThreshold = 0;
        DamageRatio = 0;
    }
}

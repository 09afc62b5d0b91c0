namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the DongLingTouGuan item effect, filled from the item settings.</summary>
public sealed class ItemParam_DongLingTouGuan : ItemParam<ItemParam_DongLingTouGuan>
{
    public float Chance;
    public float DamageRatio;
    public int BounceCount;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        BounceCount = 0;
    }
}

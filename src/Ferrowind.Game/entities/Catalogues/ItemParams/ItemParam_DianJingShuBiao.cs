namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the DianJingShuBiao item effect, filled from the item settings.</summary>
public sealed class ItemParam_DianJingShuBiao : ItemParam<ItemParam_DianJingShuBiao>
{
    public float Chance;

    public override void Reset()
    {
        Chance = 0;
    }
}

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JiuLongJian item effect, filled from the item settings.</summary>
public sealed class ItemParam_JiuLongJian : ItemParam<ItemParam_JiuLongJian>
{
    public float CriticalRatio;

    public override void Reset()
    {
        CriticalRatio = 0;
    }
}

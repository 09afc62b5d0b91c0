namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JinQianJian item effect, filled from the item settings.</summary>
public sealed class ItemParam_JinQianJian : ItemParam<ItemParam_JinQianJian>
{
    public float Range;
    public float DamageRatio;

    public override void Reset()
    {
        Range = 0;
        DamageRatio = 0;
    }
}

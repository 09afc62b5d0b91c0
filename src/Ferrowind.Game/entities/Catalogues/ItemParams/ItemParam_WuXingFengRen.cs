namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the WuXingHuanRen item effect, filled from the item settings.</summary>
public sealed class ItemParam_WuXingFengRen : ItemParam<ItemParam_WuXingFengRen>
{
    public float Chance;
    public float DamageRatio;
    public float MoveDistance;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        MoveDistance = 0;
    }
}

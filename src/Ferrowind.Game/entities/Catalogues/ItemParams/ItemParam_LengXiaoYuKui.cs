namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the LengXiaoYuKui item effect, filled from the item settings.</summary>
public sealed class ItemParam_LengXiaoYuKui : ItemParam<ItemParam_LengXiaoYuKui>
{
    public float Chance;
    public float DamageRatio;
    public float FreezeDuration;
    public float AttackRadius;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        FreezeDuration = 0;
        AttackRadius = 0;
    }
}

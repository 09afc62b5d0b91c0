namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JingTianZhuanZhuan item effect, filled from the item settings.</summary>
public sealed class ItemParam_JingTianZhuanZhuan : ItemParam<ItemParam_JingTianZhuanZhuan>
{
    public float Chance;
    public float AttackRadius;
    public float DamageRatio;
    public float FreezeDuration;

    public override void Reset()
    {
        Chance = 0;
        AttackRadius = 0;
        DamageRatio = 0;
        FreezeDuration = 0;
    }
}

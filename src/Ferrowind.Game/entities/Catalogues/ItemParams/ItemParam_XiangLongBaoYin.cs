namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the XiangLongBaoYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_XiangLongBaoYin : ItemParam<ItemParam_XiangLongBaoYin>
{
    public float Chance;
    public float CircleRadius;
    public float DamageRatio;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        CircleRadius = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}

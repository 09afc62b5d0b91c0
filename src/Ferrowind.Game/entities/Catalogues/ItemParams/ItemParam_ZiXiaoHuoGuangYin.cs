namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ZiXiaoHuoGuangYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZiXiaoHuoGuangYin : ItemParam<ItemParam_ZiXiaoHuoGuangYin>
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

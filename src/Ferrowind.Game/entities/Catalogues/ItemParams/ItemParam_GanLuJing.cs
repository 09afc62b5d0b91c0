namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the GanLuJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_GanLuJing : ItemParam<ItemParam_GanLuJing>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

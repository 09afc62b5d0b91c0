namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ShanLinJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShanLinJing : ItemParam<ItemParam_ShanLinJing>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

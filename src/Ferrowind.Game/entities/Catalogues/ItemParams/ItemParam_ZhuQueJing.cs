namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ZhuQueJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhuQueJing : ItemParam<ItemParam_ZhuQueJing>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ShiDao_A item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_A : ItemParam<ItemParam_ShiDao_A>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ShiDao_B item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_B : ItemParam<ItemParam_ShiDao_B>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

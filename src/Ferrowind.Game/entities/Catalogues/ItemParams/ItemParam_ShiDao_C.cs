namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ShiDao_C item effect, filled from the item settings.</summary>
public sealed class ItemParam_ShiDao_C : ItemParam<ItemParam_ShiDao_C>
{
    public float Chance;
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

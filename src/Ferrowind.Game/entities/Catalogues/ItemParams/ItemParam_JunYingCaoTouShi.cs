namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the JunYingCaoTouShi item effect, filled from the item settings.</summary>
public sealed class ItemParam_JunYingCaoTouShi : ItemParam<ItemParam_JunYingCaoTouShi>
{
    public float Chance;
    public uint HpRecovery;

    public override void Reset()
    {
        Chance = 0;
        HpRecovery = 0;
    }
}

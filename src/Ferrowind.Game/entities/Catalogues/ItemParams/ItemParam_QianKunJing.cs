namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the QianKunJing item effect, filled from the item settings.</summary>
public sealed class ItemParam_QianKunJing : ItemParam<ItemParam_QianKunJing>
{
    public float Chance;
    public uint HpRecovery;

    public override void Reset()
    {
        Chance = 0;
        HpRecovery = 0;
    }
}

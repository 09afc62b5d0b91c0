namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the AttackBuff_Ice item effect, filled from the item settings.</summary>
public sealed class ItemParam_AttackBuff_Ice : ItemParam<ItemParam_AttackBuff_Ice>
{
    public float Chance;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        Duration = 0;
    }
}

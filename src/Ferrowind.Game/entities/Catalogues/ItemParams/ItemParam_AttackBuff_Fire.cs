namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the AttackBuff_Fire item effect, filled from the item settings.</summary>
public sealed class ItemParam_AttackBuff_Fire : ItemParam<ItemParam_AttackBuff_Fire>
{
    public float Chance;
    public int HurtValue;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        HurtValue = 0;
        Duration = 0;
    }
}

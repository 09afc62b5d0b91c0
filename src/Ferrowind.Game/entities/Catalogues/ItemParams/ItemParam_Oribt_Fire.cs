namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the Oribt_Fire item effect, filled from the item settings.</summary>
public sealed class ItemParam_Oribt_Fire : ItemParam<ItemParam_Oribt_Fire>
{
    public float Chance;
    public int HurtValue;
    public int BurnHurtValue;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        HurtValue = 0;
        BurnHurtValue = 0;
        Duration = 0;
    }
}

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the LeiPoZhanGuiYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_LeiPoZhanGuiYin : ItemParam<ItemParam_LeiPoZhanGuiYin>
{
    public float Chance;
    public float DamageRatio;
    public float Duration;
    public int MaxHitCount = 5;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        Duration = 0;
        MaxHitCount = 0;
    }
}

namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the DiYanJinKui item effect, filled from the item settings.</summary>
public sealed class ItemParam_DiYanJinKui : ItemParam<ItemParam_DiYanJinKui>
{
    public float Chance;
    public float AttackRadius;
    public float DamageRatio;

    public override void Reset()
    {
        Chance = 0;
        AttackRadius = 0;
        DamageRatio = 0;
    }
}

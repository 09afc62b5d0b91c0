namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the FuLongFaGu item effect, filled from the item settings.</summary>
public sealed class ItemParam_FuLongFaGu : ItemParam<ItemParam_FuLongFaGu>
{
    public int Hurt;
    public float DamageRatio;
    public int AttackCount;
    public float SearchRange;

    public override void Reset()
    {
        Hurt = 0;
        DamageRatio = 0;
        AttackCount = 0;
        SearchRange = 0;
    }
}

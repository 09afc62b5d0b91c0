namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the PoLeiJian item effect, filled from the item settings.</summary>
public sealed class ItemParam_PoLeiJian : ItemParam<ItemParam_PoLeiJian>
{
    public float Chance;
    public float StunDuration;
    public int MaxTargetCount;
    public float SearchRange;

    public override void Reset()
    {
        Chance = 0;
        StunDuration = 0;
        MaxTargetCount = 0;
        SearchRange = 0;
    }
}

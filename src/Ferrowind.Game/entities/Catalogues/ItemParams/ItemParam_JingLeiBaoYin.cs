namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the JingLeiBaoYin item effect, filled from the item settings.</summary>
public sealed class ItemParam_JingLeiBaoYin : ItemParam<ItemParam_JingLeiBaoYin>
{
    public int Hurt;
    public float StunDuration;
    public int MaxTargetCount;
    public float ArcDegree = 120f;
    public float SearchRange;

    public override void Reset()
    {
        Hurt = 0;
        StunDuration = 0;
        MaxTargetCount = 0;
        ArcDegree = 120f;
        SearchRange = 0;
    }
}

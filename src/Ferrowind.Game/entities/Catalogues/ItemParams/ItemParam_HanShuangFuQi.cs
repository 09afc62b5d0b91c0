namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the HanShuangFuQi item effect, filled from the item settings.</summary>
public sealed class ItemParam_HanShuangFuQi : ItemParam<ItemParam_HanShuangFuQi>
{
    public int Hurt;
    public float DamageRatio;
    public float Duration;
    public float SlowDownRatio;
    public float SlowDownDuration;

    public override void Reset()
    {
        Hurt = 0;
        DamageRatio = 0;
        Duration = 0;
        SlowDownRatio = 0;
        SlowDownDuration = 0;
    }
}

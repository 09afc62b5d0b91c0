namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Parameters of the LiuJinZiHuoLing item effect, filled from the item settings.</summary>
public sealed class ItemParam_LiuJinZiHuoLing : ItemParam<ItemParam_LiuJinZiHuoLing>
{
    public int Hurt;
    public float DamageRatio;
    public float Duration;

    public override void Reset()
    {
        Hurt = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}

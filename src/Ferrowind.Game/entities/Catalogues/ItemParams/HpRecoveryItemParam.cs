namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Shape shared by the item effects that give a chance to recover a fixed number of hit points.</summary>
public abstract class HpRecoveryItemParam<TSelf> : ItemParam<TSelf> where TSelf : HpRecoveryItemParam<TSelf>
{
    /// <summary>Chance (0 to 1) that the effect triggers.</summary>
    public float Chance;
    /// <summary>Hit points recovered.</summary>
    public uint HpRecovery;

    public override void Reset()
    {
        Chance = 0;
        HpRecovery = 0;
    }
}

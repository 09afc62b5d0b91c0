namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Shape shared by the item effects that give a chance to heal a fraction of hit points.</summary>
public abstract class HealItemParam<TSelf> : ItemParam<TSelf> where TSelf : HealItemParam<TSelf>
{
    /// <summary>Chance (0 to 1) that the effect triggers.</summary>
    public float Chance;
    /// <summary>Fraction of the maximum hit points healed.</summary>
    public float HealRatio;

    public override void Reset()
    {
        Chance = 0;
        HealRatio = 0;
    }
}

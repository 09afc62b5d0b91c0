namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Shape shared by the item effects that give a chance of extra damage over a duration.</summary>
public abstract class TimedDamageItemParam<TSelf> : ItemParam<TSelf> where TSelf : TimedDamageItemParam<TSelf>
{
    /// <summary>Chance (0 to 1) that the effect triggers.</summary>
    public float Chance;
    /// <summary>Fraction of the attack's damage the effect deals.</summary>
    public float DamageRatio;
    /// <summary>Seconds the effect lasts.</summary>
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}

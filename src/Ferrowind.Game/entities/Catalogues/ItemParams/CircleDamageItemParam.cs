namespace Ferrowind.Game.Entities.Catalogues.ItemParams;

/// <summary>Shape shared by the item effects that give a chance of a damaging circle that lasts a while.</summary>
public abstract class CircleDamageItemParam<TSelf> : ItemParam<TSelf> where TSelf : CircleDamageItemParam<TSelf>
{
    /// <summary>Chance (0 to 1) that the effect triggers.</summary>
    public float Chance;
    /// <summary>Radius of the circle, in world units.</summary>
    public float CircleRadius;
    /// <summary>Fraction of the attack's damage the effect deals.</summary>
    public float DamageRatio;
    /// <summary>Seconds the effect lasts.</summary>
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        CircleRadius = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}

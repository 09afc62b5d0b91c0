namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The ghost's strike: when it may start, when it lands, how wide it reaches and how often it comes.</summary>
public sealed class GhostAttackParam
{
    public float StartAttackRange = 1f;

    /// <summary>Seconds from the start of the attack to the attack volume switching on.</summary>
    public float AttackLogicDelay;

    /// <summary>Seconds from the start of the attack to its effect.</summary>
    public float CastEffectDelay;

    /// <summary>Degrees of the attack's arc.</summary>
    public int AttackAngle = 180;

    public string AttackCollisionName = "AttackCollision";

    /// <summary>Seconds from the start of one attack to the earliest start of the next.</summary>
    public float AttackInterval = 1f;

    public GhostAttackParam Clone() => (GhostAttackParam)MemberwiseClone();
}

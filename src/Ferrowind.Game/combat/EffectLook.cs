namespace Ferrowind.Game.Combat;

/// <summary>How an effect looks; each look is built in code (<see cref="EffectViews"/>).</summary>
public enum EffectLook
{
    /// <summary>Sparks flying out from a point.</summary>
    Burst,
    /// <summary>A sphere of light that swells and fades.</summary>
    Flash,
    /// <summary>A flat ring that widens and fades on the ground.</summary>
    Ring,
    /// <summary>A pulsing ring with motes rising round an actor, until stopped.</summary>
    Aura,
    /// <summary>A glowing core shedding a trail of motes, until stopped: what a projectile carries.</summary>
    Trail,
    /// <summary>A column of light that rises and fades (strikes from above, pillars).</summary>
    Pillar,
    /// <summary>A flat disc on the ground that pulses (warnings of a strike to come).</summary>
    Warning,
    /// <summary>A line through the points it is given (chains, aiming).</summary>
    Line,

    /// <summary>
    /// A ring on the ground with <c>Count</c> launch points round it, until stopped: the points are the children
    /// "1" to "Count" of a child named "Count", facing outwards, from which a shooting zone fires.
    /// </summary>
    Launcher,

    /// <summary>A fence of <c>Count</c> bars round a ring, until stopped: child i is the piece of bar i.</summary>
    Cage,

    /// <summary>A crescent of blades sweeping across the front of the effect at <c>Size</c> (a weapon's swing).</summary>
    Slash,
    /// <summary>A spike of light <c>Size</c> long along the effect's forward axis with a spark at its tip (a thrust).</summary>
    Thrust,
}

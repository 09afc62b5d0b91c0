namespace Ferrowind.Game.Items;

/// <summary>
/// What the ghost-detonating active item hands every ghost of its owner: the hurt of the zones they turn into and
/// each element's effect. The item fills it from its settings and sets <see cref="CurrentHurtValue"/> from its
/// level-scaled value before it detonates.
/// </summary>
public sealed class ZhaoLingBaYaoData
{
    public int BaseHurtValue;
    public int CurrentHurtValue;

    /// <summary>Seconds a fire zone burns its victims.</summary>
    public float FireDuration;

    /// <summary>Share of <see cref="CurrentHurtValue"/> each burn tick deals.</summary>
    public float FireHurtRatio;

    /// <summary>Seconds an ice zone freezes its victims.</summary>
    public float IceDuration;

    /// <summary>Seconds a thunder zone stuns its victims.</summary>
    public float ThunderDuration;

    /// <summary>How far a wind zone beats its victims back.</summary>
    public float WindBeatBackFactor;

    /// <summary>Seconds an earth zone slows its victims down.</summary>
    public float EarthDuration;

    /// <summary>Share of their speed an earth zone takes from its victims.</summary>
    public float EarthSlowRatio;
}

namespace Ferrowind.Game.Combat;

/// <summary>One part of an effect: a look in a colour, its size and how long it plays.</summary>
public sealed class EffectPartR
{
    public EffectLook Look;
    /// <summary>Red, green, blue and optionally alpha, each 0 to 1.</summary>
    public float[] Color = [1f, 1f, 1f];
    /// <summary>Radius (or length for pillars) in units.</summary>
    public float Size = 0.5f;
    /// <summary>Seconds the part plays; ignored by parts that loop.</summary>
    public float Duration = 0.5f;
    /// <summary>Plays until stopped (buff auras, trails).</summary>
    public bool Loop;

    /// <summary>Launch points of a launcher, bars of a cage.</summary>
    public int Count;

    /// <summary>Where the part stands from the effect's origin (x right, y up, z forward), turning with it; none for the origin.</summary>
    public float[]? Offset;
}

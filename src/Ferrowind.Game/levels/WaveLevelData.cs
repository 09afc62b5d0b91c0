namespace Ferrowind.Game.Levels;

/// <summary>One adventure level, indexed by its wave level number (0 is the tutorial).</summary>
public sealed class WaveLevelData
{
    /// <summary>Theme index the level is built with.</summary>
    public int Theme;

    /// <summary>Level given to wave objects whose own level is negative.</summary>
    public int ObjectLevel;

    /// <summary>Name of the level file.</summary>
    public string Map = "";

    /// <summary>Seconds: when the monsters are all gone early, the wave timer jumps to this much before the next wave.</summary>
    public float ShortestInterval;

    /// <summary>Sprite name of the level's icon in the wave-level atlas.</summary>
    public string Icon = "";

    /// <summary>Hero level needed to play it.</summary>
    public int UnlockLevel;
}

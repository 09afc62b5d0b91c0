namespace Ferrowind.Game.Levels;

/// <summary>One level position of a survive chapter: the candidates drawn by weight and how they are played.</summary>
public sealed class MapData
{
    /// <summary>Theme index the drawn level is built with.</summary>
    public int Theme;

    /// <summary>Level given to wave objects whose own level is negative.</summary>
    public int DefaultLevel;

    /// <summary>One weight per candidate, adding up to 1.</summary>
    public float[] NormalizedWeights = [];

    /// <summary>Candidate level names, parallel to <see cref="NormalizedWeights"/>.</summary>
    public string[] Levels = [];
}

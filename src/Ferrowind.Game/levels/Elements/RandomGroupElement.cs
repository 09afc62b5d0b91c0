namespace Ferrowind.Game.Levels.Elements;

/// <summary>Candidates of which one is chosen by weight.</summary>
public sealed class RandomGroupElement : IMapElement
{
    /// <summary>The candidates' identifiers as GUID bytes.</summary>
    public byte[][]? ElementsGuids;

    /// <summary>The candidates.</summary>
    public IMapElement[]? ElementGroup;

    /// <summary>One weight per candidate.</summary>
    public float[]? Weights;

    /// <summary>The sum of <see cref="Weights"/>.</summary>
    public float WeightSum;

    public MapElementType Type => MapElementType.RandomGroup;
}

namespace Ferrowind.Game.Items;

/// <summary>Where the major item groups chosen so far outlive one pipeline (in memory, never saved).</summary>
public interface IMajorItemGroupHistory
{
    int[] MajorItemGroupHistory { get; set; }
}

namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>One wave of the guard-defence wave spawner, authored in the level editor.</summary>
public sealed class Wave
{
    /// <summary>The turns of the wave, in the order they run; none until authored.</summary>
    public WaveTurn[]? WaveTurns;

    /// <summary>Index of the turn that runs next.</summary>
    public int CurrentTurn { get; set; }
}

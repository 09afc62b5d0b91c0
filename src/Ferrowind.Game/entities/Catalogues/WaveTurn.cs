namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>One turn of a guard-defence wave: a number of monsters of one kind.</summary>
public sealed class WaveTurn
{
    /// <summary>Kind of monster to spawn; a kind named "Boss_…" spawns as a boss.</summary>
    public ObjectType Type;

    /// <summary>Level of the spawned monsters.</summary>
    public int Level;

    /// <summary>Number of monsters the turn spawns.</summary>
    public int Quantity;

    /// <summary>The spawned monsters ignore the hero.</summary>
    public bool IngoreHero;

    /// <summary>Seconds from this turn to the next; never below 0.</summary>
    public float NextTime
    {
        get => _nextTime;
        set => _nextTime = value < 0f ? 0f : value;
    }

    private float _nextTime;
}

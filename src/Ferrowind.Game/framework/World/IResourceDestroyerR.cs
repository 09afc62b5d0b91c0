namespace Ferrowind.Game.Framework.World;

/// <summary>Tears a level, or the whole game world, down.</summary>
public interface IResourceDestroyerR
{
    void DestroyLevel();

    void DestroyGame();

    /// <summary>Counts the tear-downs so far, so work that waited across one can tell its level is gone.</summary>
    int Generation { get; }

    /// <summary>True while a tear-down destroys the level's entities: what they leave behind is no event of play.</summary>
    bool IsTearingDown { get; }
}

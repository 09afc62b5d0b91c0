namespace Ferrowind.Game.Levels;

/// <summary>Builds a level's blocks and background from its level file.</summary>
public class LevelFactory
{
    /// <summary>Destroys the level's blocks and background and removes its navigation data.</summary>
    public virtual void Dispose()
    {
    }
}

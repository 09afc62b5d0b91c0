namespace Ferrowind.Game.Levels;

/// <summary>Builds a level by name in a theme.</summary>
public interface ILevelFactory
{
    void Create(string levelName, int theme);
}

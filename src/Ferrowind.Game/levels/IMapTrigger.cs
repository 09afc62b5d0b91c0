namespace Ferrowind.Game.Levels;

/// <summary>The scene object of a trigger element of the older map model.</summary>
public interface IMapTrigger
{
}

using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels;

/// <summary>Loads the scene object of a prop element; the scene side implements it.</summary>
public interface IPropObjectFactory
{
    /// <summary>The prop's loaded scene object, or null when there is none.</summary>
    Task<IPropObject?> Create(MapEntity entity);
}

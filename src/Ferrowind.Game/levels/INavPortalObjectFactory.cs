using System.Numerics;
using Ferrowind.Game.Levels.Elements;

namespace Ferrowind.Game.Levels;

/// <summary>Places navigation links in the scene; the scene side implements it.</summary>
public interface INavPortalObjectFactory
{
    void Create(Vector3 position, Quaternion rotation, Vector3 scale, NavPortalElement portal);
}

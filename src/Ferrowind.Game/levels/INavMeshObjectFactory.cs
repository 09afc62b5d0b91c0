using System.Numerics;

namespace Ferrowind.Game.Levels;

/// <summary>Places navigation-mesh assets in the scene; the scene side implements it.</summary>
public interface INavMeshObjectFactory
{
    void Create(Vector3 position, Quaternion rotation, Vector3 scale, Guid asset);
}

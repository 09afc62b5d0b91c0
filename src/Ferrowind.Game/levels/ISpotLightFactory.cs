using System.Numerics;
using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels;

/// <summary>Creates real-time spot lights in the scene; the scene side implements it.</summary>
public interface ISpotLightFactory
{
    void Create(Vector3 position, Quaternion rotation, SpotLight light);
}

using System.Numerics;
using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels;

/// <summary>Creates real-time point lights in the scene; the scene side implements it.</summary>
public interface IPointLightFactory
{
    void Create(Vector3 position, Quaternion rotation, PointLight light);
}

using System.Numerics;

namespace Ferrowind.Game.Entities.Views;

/// <summary>Makes the view of a kind id at a place.</summary>
public interface IObjectFactory
{
    IObject Create(int kindId, Vector3 position, Quaternion rotation);
}

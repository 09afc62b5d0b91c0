using System.Numerics;

namespace Ferrowind.Game.Entities.Views;

/// <summary>Makes the view of a kind id at a place; null when it cannot.</summary>
public interface IObjectFactory
{
    IObject? Create(int kindId, Vector3 position, Quaternion rotation);
}

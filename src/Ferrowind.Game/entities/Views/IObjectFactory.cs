using System.Numerics;

namespace Ferrowind.Game.Entities.Views;

/// <summary>Makes the view of a kind id at a place; null when it cannot.</summary>
public interface IObjectFactory
{
    IObject? Create(int kindId, Vector3 position, Quaternion rotation);
}

/// <summary>A factory whose templates load in the background, so a kind may not be ready to make yet.</summary>
public interface ILoadingObjectFactory : IObjectFactory
{
    /// <summary>Null when the kind can be made now (or never will be); else the load after which it can.</summary>
    Task? PendingLoad(int kindId);
}

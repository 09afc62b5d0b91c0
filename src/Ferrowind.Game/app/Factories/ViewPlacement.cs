using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Views;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.App.Factories;

/// <summary>
/// Instantiates a view template under the scene root. A template that allows it (<see cref="GameObject.RecycleCopies"/>:
/// projectiles, orbs, zones) gives a recycled copy when one waits: the engine reset it to a fresh copy, and the handle
/// recycles the view when its entity goes (<see cref="BaseObject"/>).
/// </summary>
internal static class ViewPlacement
{
    /// <summary>
    /// A copy of the template's view at the position and rotation, under <paramref name="root"/>. A rotation of
    /// four zeros (a spawn request that left it unset) counts as no rotation, so no view ever holds NaN.
    /// </summary>
    public static ObjectView Place(ObjectView template, ObjectTransform root, Vector3 position, Quaternion rotation)
    {
        if (rotation == default)
            rotation = Quaternion.Identity;
        return GameObject.InstantiateRecycled(template, position, rotation, root);
    }
}

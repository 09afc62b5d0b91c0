using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>An object id of the newer view catalogue.</summary>
[Core]
public sealed class ObjectIdRComponent : IComponent
{
    /// <summary>The object id.</summary>
    public int Value;
}

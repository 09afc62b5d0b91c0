using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Core;

/// <summary>World rotation; the view sync overwrites it in place.</summary>
[Core]
public sealed class RotationComponent : IComponent
{
    /// <summary>The rotation.</summary>
    public Quaternion Value;
}

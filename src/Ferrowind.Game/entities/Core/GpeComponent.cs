using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a gameplay element.</summary>
[Core]
public sealed class GpeComponent : IComponent
{
}

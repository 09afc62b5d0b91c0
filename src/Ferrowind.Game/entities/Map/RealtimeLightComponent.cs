using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a light element lit in real time.</summary>
[Map]
public sealed class RealtimeLightComponent : IComponent
{
}

using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a hero.</summary>
[Core]
public sealed class HeroComponent : IComponent
{
}

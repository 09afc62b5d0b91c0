using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a projectile, damage zone or ghost.</summary>
[Core]
public sealed class BulletComponent : IComponent
{
}

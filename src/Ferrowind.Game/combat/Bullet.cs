using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Combat;

/// <summary>The projectile actor.</summary>
public class Bullet : ActorEntity
{
}

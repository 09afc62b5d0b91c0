using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Enemies;

/// <summary>Base of monsters and bosses.</summary>
public abstract class EnemyBase : ActorEntity
{
}

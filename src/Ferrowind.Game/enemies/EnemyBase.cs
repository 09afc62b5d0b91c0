using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Enemies;

/// <summary>Base of monsters and bosses.</summary>
public abstract class EnemyBase : ActorEntity
{
    private readonly ActorHealth _health = new();

    /// <summary>The enemy's hit points.</summary>
    public virtual ActorHealth GetActorHealth() => _health;
}

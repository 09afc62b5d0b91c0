using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

/// <summary>Base of monsters and bosses.</summary>
public abstract class EnemyBase : ActorEntity
{
    private readonly ActorHealth _health = new();

    /// <summary>Asks the enemy director for this enemy's closest living hero every frame (set while idle or patrolling).</summary>
    public bool RequestSearch { get; set; }

    /// <summary>The enemy's buffs; kinds without buffs have none.</summary>
    public virtual BuffController? BuffController => null;

    public virtual EnemyCategory GetEnemyCategory() => EnemyCategory.W1_PT_TianJi;

    /// <summary>The enemy's hit points.</summary>
    public virtual ActorHealth GetActorHealth() => _health;

    /// <summary>Takes every remaining hit point, the enemy itself as source.</summary>
    public virtual void InstantDeath()
    {
        var health = GetActorHealth();
        health.ReduceHp(health.Hp, this, HpChangedReasonFlag.None);
    }

    public virtual bool IsVisible() => true;
}

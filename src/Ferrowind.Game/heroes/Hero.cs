using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Heroes;

/// <summary>The hero actor.</summary>
public class Hero : ActorEntity
{
    private bool _isPrepared = true;

    /// <summary>True once the hero has finished preparing.</summary>
    public virtual bool IsPrepared() => _isPrepared;

    public void SetPrepared(bool prepared) => _isPrepared = prepared;

    /// <summary>True for the hero the player controls.</summary>
    public bool IsMainHero { get; set; }

    public HeroAttribute Attribute { get; } = new();

    /// <summary>Set while the hero waits to be revived.</summary>
    public bool IsNeedRevive { get; private set; }

    public void NeedRevive(bool need) => IsNeedRevive = need;

    /// <summary>Heals through the hero's health with the heal flag and the given reason.</summary>
    public virtual void AddHp(int amount, HpChangeReasonType reason) =>
        Attribute.Health.AddHp(amount, this, Ferrowind.Game.Entities.HpChangedReasonFlag.Heal, reason);
}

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
}

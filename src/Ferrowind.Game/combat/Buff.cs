using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Combat;

/// <summary>A timed effect on an actor; it acts on its actor only through <see cref="IBuffHandler"/>.</summary>
public abstract class Buff
{
    protected bool _isAffecting;
    protected float _duration;
    protected BuffType _buffType = BuffType.None;

    /// <summary>Begun, and acting on its target.</summary>
    public bool IsAffecting => _isAffecting;

    /// <summary>Remaining time in seconds; set by the creator before the buff is added.</summary>
    public float Duration { get => _duration; set => _duration = value; }

    public BuffType BuffType => _buffType;

    public virtual bool Stackable => true;

    public virtual void Begin(IBuffHandler target) => _isAffecting = true;

    public virtual void End(IBuffHandler target) => _isAffecting = false;

    /// <summary>A second buff of the type: a running one is extended by its time, a waiting one takes its time.</summary>
    public virtual void Stack(Buff other)
    {
        if (_isAffecting)
            _duration += other._duration;
        else
            _duration = other._duration;
    }

    public virtual void Update(IBuffHandler target)
    {
    }

    /// <summary>Amends an outgoing attack of the buff's actor.</summary>
    public virtual void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
    }

    /// <summary>Reacts to a hit the buff's actor accepted, while its result is being filled.</summary>
    public virtual void OnBeHit(AttackData attackData, DamageResult damageResult)
    {
    }
}

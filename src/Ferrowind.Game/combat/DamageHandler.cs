using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The victim's side of the attack road: its pool of received attacks, ticked once per frame, whose released hits go
/// to the scene's attack-collision director; and its two results, the scratch one each hit fills and the current one
/// the frame's hits are merged into.
/// </summary>
public class DamageHandler : Behaviour
{
    private readonly AttackPool _attackPool = new();
    private readonly DamageResult _currentDamageResult = new();
    private readonly DamageResult _damageResultTransient = new();

    private readonly Action<AttackData> _onDamage;

    public DamageHandler()
    {
        _onDamage = OnDamage;
        _attackPool.OnHurtAction += _onDamage;
    }

    // Recycled with its view for another actor: the pool and both results back to a new handler's, in place (the
    // attacks an earlier life held go with it), the pool heard by this handler again.
    protected override bool ResetForReuse()
    {
        if (GetType() != typeof(DamageHandler) || !Renewal.TryRenew(_attackPool) || !Renewal.TryRenew(_currentDamageResult) || !Renewal.TryRenew(_damageResultTransient))
            return false;
        _attackPool.OnHurtAction += _onDamage;
        return true;
    }

    public AttackPool AttackPool => _attackPool;

    public DamageResult CurrentDamageResult => _currentDamageResult;

    public DamageResult DamageResultTransient => _damageResultTransient;

    /// <summary>Accepts an attack whose id the pool does not hold yet; false for null or a held id.</summary>
    public bool AddDamage(AttackData? attack)
    {
        if (attack is null || !_attackPool.IsNewAttack(attack))
            return false;
        _attackPool.AddNew(attack);
        return true;
    }

    /// <summary>Empties the pool; the results are left as they are.</summary>
    public virtual void ResetLogic() => _attackPool.Reset();

    /// <summary>The results forget who dealt them, so an actor that outlives its level keeps nothing of it.</summary>
    public void ForgetKillers()
    {
        _currentDamageResult.Killer = null;
        _damageResultTransient.Killer = null;
    }

    /// <summary>A released hit goes to the director, which filters and queues it.</summary>
    public void OnDamage(AttackData attack) => WorldManager.Instance.AttackCollisionDirector?.AddCollisionData(attack);

    protected override void Update() => _attackPool.Update(Time.DeltaTime);
}

/*
 * Keeps one attack prepared by SetDamageData and hands that same instance to the target's
 * ApplyDamageBuff on each Update while duration remains.
 */
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>Repeats the causing hit under its own id, whichever way its source faces; ends once its source is gone.</summary>
public sealed class DamageBuff : Buff
{
    private AttackData? _attack;

    public DamageBuff() => _buffType = BuffType.Damage;

    public override bool Stackable => false;

    public void SetDamageData(AttackData hit)
    {
        var attack = hit.Clone();
        // Storing the real owner makes Update's end test follow that actor's life, not that of a
        // shot it fired.
        attack.Killer = Tool.GetRealOwner(hit.Killer);
        attack.ValidDuration = 1.5f;
        attack.AngleRange = BurnBuff.NoCone;
        attack.AttackBuff?.Reset();
        if (attack.AttackBuff is { } buff)
            buff.IsFastAttack = true;
        _attack = attack;
    }

    public override void Update(IBuffHandler target)
    {
        if (_duration <= 0f || _attack is null)
            return;
        // A zero duration makes later updates return at the check above.
        if (_attack.Killer is null || _attack.Killer.IsDestroyed)
            _duration = 0f;
        else
            target.ApplyDamageBuff(_attack);
    }
}

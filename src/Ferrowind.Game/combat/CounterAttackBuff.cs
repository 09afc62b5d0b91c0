/*
 * Turns a hit reported to OnBeHit into a counter-hit held in a queue, which the next Update hands
 * to the DamageHandler of each source and then empties, while End drops whatever still waits.
 */
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>Sends part of every accepted hit back to the real owner of its attacker (the monster, not its shot).</summary>
public sealed class CounterAttackBuff : Buff
{
    public float DamageRatio;
    private readonly List<AttackData> _queue = new();

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyCounterAttackBuff(EffectType.Item_DaoCiJia);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyCounterAttackBuff(EffectType.Item_DaoCiJia);
        _queue.Clear();
    }

    public override void OnBeHit(AttackData attackData, DamageResult damageResult)
    {
        if (Tool.GetRealOwner(attackData.Killer) is not { } source)
            return;
        var counter = attackData.Clone();
        // A fresh id is needed because AddDamage refuses an attack whose id the receiving pool
        // still holds.
        counter.UniqueId = AttackUniqueIdGenerator.Gen();
        // With a ratio of 0.5, a hit of 40 passes 20 to the conversion.
        counter.HurtValue = Tool.HurtValueToInt(DamageRatio * attackData.HurtValue);
        counter.AttackBuff?.Reset();
        counter.Killer = attackData.Victim;
        counter.Victim = source;
        _queue.Add(counter);
    }

    public override void Update(IBuffHandler target)
    {
        foreach (var counter in _queue)
        {
            // The source may be destroyed between the hit and this update; its counter is then
            // dropped by the clear below.
            if (counter.Victim is { IsDestroyed: false } victim)
                victim.DamageHandler?.AddDamage(counter);
        }
        _queue.Clear();
    }
}

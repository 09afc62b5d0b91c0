/*
 * Turns each kind of buff into calls on the IBuffHandler that carries it. Where Begin and End are
 * overridden, the base step runs first and the matching Apply or Unapply follows, both reading the
 * same public fields. HealBuff, BurnBuff, DamageBuff and CounterAttackBuff also act from Update:
 * burn and damage do nothing there until SetDamageData has stored an attack, while counter-attacks
 * are queued in OnBeHit and sent later. MoneyDamageUpBuff and BeatBackBuff change an outgoing
 * attack in ApplyAttack instead. Remaining time is the inherited _duration, which counts down
 * towards zero.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Combat;

public sealed class FreezeBuff : Buff
{
    public FreezeBuff() => _buffType = BuffType.Freeze;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyFreezeBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyFreezeBuff();
    }
}

public sealed class StunBuff : Buff
{
    public StunBuff() => _buffType = BuffType.Stun;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyStunBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyStunBuff();
    }
}

public sealed class FoolBuff : Buff
{
    public FoolBuff() => _buffType = BuffType.Fool;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyFoolBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyFoolBuff();
    }
}

/// <summary>A second slow-down neither extends nor strengthens the one held.</summary>
public sealed class SlowDownBuff : Buff
{
    /// <summary>
    /// Read at Begin and again at End, so changing it in between would make the target undo a
    /// different ratio from the one it applied. The same holds for the ratios of the speed, miss
    /// and defence buffs.
    /// </summary>
    public float SlowDownRatio;

    public SlowDownBuff() => _buffType = BuffType.SlowDown;

    /// <summary>
    /// Left empty without calling the base, so a second slow-down cannot alter the ratio that End
    /// still has to undo.
    /// </summary>
    public override void Stack(Buff other)
    {
    }

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySlowDownBuff(SlowDownRatio);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySlowDownBuff(SlowDownRatio);
    }
}

public sealed class SpeedUpBuff : Buff
{
    public float SpeedUpRatio;

    public SpeedUpBuff() => _buffType = BuffType.SpeedUp;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySpeedUpBuff(SpeedUpRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySpeedUpBuff(SpeedUpRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }
}

public sealed class MissChanceAddBuff : Buff
{
    public float MissChanceAddRatio;

    public MissChanceAddBuff() => _buffType = BuffType.AddMissChance;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        // Passes the same effect type as SpeedUpBuff, so a target holding both is asked for, and
        // later told to drop, that one effect by two buffs.
        target.ApplyMissChanceAddBuff(MissChanceAddRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyMissChanceAddBuff(MissChanceAddRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }
}

public sealed class DefenceBuff : Buff
{
    public float ReduceDamageRatio;

    public DefenceBuff() => _buffType = BuffType.Defence;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyDefenceBuff(ReduceDamageRatio);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyDefenceBuff(ReduceDamageRatio);
    }
}

/// <summary>Heals when it begins and again each time more than a further second has passed.</summary>
public sealed class HealBuff : Buff
{
    public float HealRatio;
    /// <summary>
    /// The value of _duration at which the latest heal fell due, not a length of time.
    /// </summary>
    private float _lastHealDuration;

    public HealBuff() => _buffType = BuffType.Heal;

    public override bool Stackable => false;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyHealBuff(HealRatio, EffectType.Hero_AddHp);
        // Sampled after base.Begin, so the first interval is measured from whatever duration the
        // base leaves.
        _lastHealDuration = _duration;
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyHealBuff(HealRatio, EffectType.Hero_AddHp);
    }

    /// <summary>
    /// Begun at 5 seconds, the mark is 5; at 4.0 the gap is exactly 1 and nothing happens, at 3.9
    /// it is 1.1, so the mark drops to 4 and the target heals. Lowering the mark by one, rather
    /// than setting it to _duration, keeps late frames from shifting the rhythm. One call heals at
    /// most once, so a long frame is caught up over the following updates.
    /// </summary>
    public override void Update(IBuffHandler target)
    {
        if (_lastHealDuration - _duration > 1f)
        {
            _lastHealDuration -= 1f;
            target.ApplyHealBuff(HealRatio, EffectType.Hero_AddHp);
        }
    }
}

/// <summary>
/// Burns: a repeating attack from the real owner of the hit, under a fresh id kept for one second, so the victim's
/// pool takes one tick every hurt delay plus one second. The ticks ignore the causing hit's cone: a burn keeps
/// burning when its owner turns away.
/// </summary>
public sealed class BurnBuff : Buff
{
    /// <summary>The half-angle that switches the cone test off, for attacks repeated by a buff.</summary>
    internal const float NoCone = 180f;

    /// <summary>
    /// Set this before SetDamageData, which copies it into the stored attack; later changes do not
    /// reach that attack.
    /// </summary>
    public int BurnDamage;
    private AttackData? _attack;

    public BurnBuff() => _buffType = BuffType.Burn;

    /// <summary>
    /// Null until SetDamageData has run.
    /// </summary>
    public AttackData? RepeatingAttack => _attack;

    public void SetDamageData(AttackData hit)
    {
        var attack = hit.Clone();
        attack.UniqueId = AttackUniqueIdGenerator.Gen();
        attack.Killer = Tool.GetRealOwner(hit.Killer);
        // Replaces the damage copied from the causing hit, and the base value is zeroed with it,
        // so the burn carries only BurnDamage. DamageBuff keeps both values of its hit.
        attack.HurtValue = BurnDamage;
        attack.HurtValueBase = 0;
        attack.ValidDuration = 1f;
        attack.AngleRange = NoCone;
        attack.AttackBuff?.Reset();
        // Set after Reset, so that the reset cannot clear the flag again.
        if (attack.AttackBuff is { } buff)
            buff.IsFastAttack = true;
        _attack = attack;
    }

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyBurnBuff();
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyBurnBuff();
    }

    public override void Update(IBuffHandler target)
    {
        // Hands over the same attack object on each update while time remains. Nothing here spaces
        // the ticks; that rests with the receiver and the id shared by these calls.
        if (_duration > 0f && _attack is not null)
            target.ApplyDamageBuff(_attack);
    }
}

/// <summary>Repeats the causing hit under its own id, whichever way its source faces; ends once its source is gone.</summary>
public sealed class DamageBuff : Buff
{
    private AttackData? _attack;

    public DamageBuff() => _buffType = BuffType.Damage;

    public override bool Stackable => false;

    public void SetDamageData(AttackData hit)
    {
        var attack = hit.Clone();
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
        // A missing or destroyed killer zeroes the remaining time instead of attacking, so later
        // updates stop at the check above.
        if (_attack.Killer is null || _attack.Killer.IsDestroyed)
            _duration = 0f;
        else
            target.ApplyDamageBuff(_attack);
    }
}

/// <summary>Sends part of every accepted hit back to the real owner of its attacker (the monster, not its shot).</summary>
public sealed class CounterAttackBuff : Buff
{
    public float DamageRatio;
    /// <summary>
    /// Counter-hits waiting for the next Update; End discards those not yet sent.
    /// </summary>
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
        counter.UniqueId = AttackUniqueIdGenerator.Gen();
        // Takes its share from the incoming attack's HurtValue, not from the damage result: a
        // ratio of 0.3 on a hit of 50 gives 15.
        counter.HurtValue = Tool.HurtValueToInt(DamageRatio * attackData.HurtValue);
        counter.AttackBuff?.Reset();
        // Swaps the roles: whoever was hit becomes the killer, and the attacker's real owner the
        // victim.
        counter.Killer = attackData.Victim;
        counter.Victim = source;
        _queue.Add(counter);
    }

    public override void Update(IBuffHandler target)
    {
        foreach (var counter in _queue)
        {
            // The attacker may be destroyed between the hit and this update. Its counter is then
            // skipped, and the clear below drops it for good.
            if (counter.Victim is { IsDestroyed: false } victim)
                victim.DamageHandler?.AddDamage(counter);
        }
        _queue.Clear();
    }
}

/// <summary>No hurt reaction while it lasts; the item's own glow is stopped with it.</summary>
public sealed class SuperArmorBuff : Buff
{
    /// <summary>
    /// Zero means there is no glow to stop.
    /// </summary>
    private uint _effectId;

    public void SetEffectId(uint effectId) => _effectId = effectId;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySuperArmorBuff(EffectType.Hero_HealBuff);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySuperArmorBuff(EffectType.Hero_HealBuff);
        if (_effectId != 0)
            EffectPlayer.Instance?.StopEffect(_effectId);
    }

    public override void OnBeHit(AttackData attackData, DamageResult damageResult) => damageResult.IsFastAttack = true;
}

/// <summary>A hero's normal damage grows by the ratio for every <see cref="Money"/> gold it holds.</summary>
public sealed class MoneyDamageUpBuff : Buff
{
    public float DamageRatio;
    public int Money = 1;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyBuff(EffectType.Item_BaiShuiZhenRenXiang);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyBuff(EffectType.Item_BaiShuiZhenRenXiang);
    }

    public override void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
        // A Money of zero or less leaves the attack unchanged, which also keeps the division below
        // from dividing by zero.
        if (attacker is not Hero hero || attackBuff is null || Money <= 0)
            return;
        // Gold is read at each attack, so spending it weakens the next one. With a ratio of 0.1,
        // Money 100 and 300 gold, 0.3 is added to whatever bonus is already there.
        attackBuff.AdditionNomalDamageRatio += DamageRatio * (hero.Attribute.Gold / Money);
    }
}

/// <summary>A hero's attacks knock back, harder and with extra damage.</summary>
public sealed class BeatBackBuff : Buff
{
    public int Damage;
    public float BeatBackFactor;

    public BeatBackBuff() => _buffType = BuffType.BeatBack;

    public override bool Stackable => false;

    public override void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
        if (attacker is not Hero hero || attackBuff is null)
            return;
        hero.PlaySound(AudioClipType.ItemEffect_WindBeatBack);
        EffectPlayer.Instance?.StartEffect(EffectType.Item_ZhaoFengFu, attacker.Transform);
        // Added onto the pending attack, so a second call on the same pending attack adds Damage
        // again. Without a handler only this bonus is lost; the knock-back below still applies.
        if (attacker.AttackHandler is { } handler)
            handler.PendingAttackData.HurtValue += Damage;
        attackBuff.IsBeatBack = true;
        attackBuff.BeatBackFactor = BeatBackFactor;
    }
}

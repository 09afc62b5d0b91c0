using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Burns: a repeating attack from the real owner of the hit, under a fresh id kept for one second, so the victim's
/// pool takes one tick every hurt delay plus one second. The ticks ignore the causing hit's cone: a burn keeps
/// burning when its owner turns away.
/// </summary>
public sealed class BurnBuff : Buff
{
    /// <summary>The half-angle that switches the cone test off, for attacks repeated by a buff.</summary>
    internal const float NoCone = 180f;

    public int BurnDamage;
    private AttackData? _attack;

    public BurnBuff() => _buffType = BuffType.Burn;

    public AttackData? RepeatingAttack => _attack;

    public void SetDamageData(AttackData hit)
    {
        var attack = hit.Clone();
        attack.UniqueId = AttackUniqueIdGenerator.Gen();
        attack.Killer = Tool.GetRealOwner(hit.Killer);
        attack.HurtValue = BurnDamage;
        attack.HurtValueBase = 0;
        attack.ValidDuration = 1f;
        attack.AngleRange = NoCone;
        attack.AttackBuff?.Reset();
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
        if (_duration > 0f && _attack is not null)
            target.ApplyDamageBuff(_attack);
    }
}

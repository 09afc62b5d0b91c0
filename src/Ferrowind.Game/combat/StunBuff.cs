/*
 * Turns stun on for its target in Begin and off in End, carrying no strength of its own.
 */
namespace Ferrowind.Game.Combat;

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
